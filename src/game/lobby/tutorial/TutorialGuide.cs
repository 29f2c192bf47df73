namespace Vantolo.Game;

/// <summary>The owl who explains the rules and watches the practice.</summary>
public sealed class TutorialGuide : Component
{
    public const string NameTerm = "Character_Owl_Name";

    private const int CharacterId = 103;
    private const float Blend = 0.1f;

    private CharacterPlace stage = null!;

    /// <summary>A square of that side, which is placed and scaled by the guide's feet.</summary>
    public static Node View(out TutorialGuide guide, float size)
    {
        guide = new TutorialGuide();
        var node = CharacterUI.WithStage(out guide.stage, size).With(guide);
        node.Rect.Pivot = new Vector2(0.5f, CharacterPlace.FeetHeight);
        return node;
    }

    public void Rest() => stage.character?.ResetAnimation();

    public void Nod() => stage.character?.CrossFadeAnimation(Pemu.AnimName_LineMatch, Blend);

    public void Cheer() => stage.character?.CrossFadeAnimation(Pemu.AnimName_Victory, Blend);

    public void Worry() => stage.character?.ChangeEmotion(Pemu.EmotionType.Losing);

    protected override void OnEnabled()
    {
        stage.InitCharacterPlace(isLeft: true, CharacterId, isBot: true);
        Rest();
    }
}
