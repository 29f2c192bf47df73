/*
 * Draws one character of the selection grid from the data that the grid gives it. Build creates
 * the card's parts once, and Refresh sets each of them again from the account, so a card can
 * change between locked, owned and current without being rebuilt.
 */
namespace Vantolo.Game;

/// <summary>A character's card in the selection grid: in its outfit if it is owned, else behind a lock.</summary>
public sealed class CharacterListContent : DynamicContentGrid<CharacterContentData>
{
    private Button button = null!;
    private Node panelLock = null!;
    private LocalizedText textCharacterName = null!;
    private Node imageCurrent = null!;
    private CharacterPlace stage = null!;
    private CharacterUI portrait = null!;

    public static Template<CharacterListContent> Template { get; } =
        new(nameof(CharacterListContent), () => new CharacterListContent().Build());

    public override void Refresh()
    {
        var characters = UserDataManager.userInfo.character;
        var id = data.specCharacter.id;
        // Null for a character that the player does not own; the lock, the outfit and the tint
        // below all follow from it.
        var owned = characters.GetCharacter(id);
        button.SetListener(data.onClick);
        textCharacterName.Term = data.specCharacter.localizeName;
        panelLock.Active = owned is null;
        imageCurrent.Active = id == characters.currentCharacter;
        // An unowned character still needs a figure to show, so it gets a fresh Character that
        // carries only the id.
        stage.InitCharacterPlace(isLeft: true, owned ?? new Character { characterId = id }, isBot: false);
        // White is set explicitly, or a card refreshed after its character was bought would keep
        // the disabled tint.
        portrait.character.Color = owned is null ? Tone.Disabled.Face : Color.White;
    }

    private Node Build() =>
        Panel(Tone.White,
                DressingRoom.ChosenMark().As(out imageCurrent),
                CharacterUI.WithStage(out stage, out portrait, 196).At(0, 26),
                Picture("ui/lock", 52).At(Anchor.TopRight, -34, -36).As(out panelLock),
                Term(out textCharacterName, Theme.Body with { Size = 26f }).BottomStrip(34, above: 16, side: 12))
            .Tappable(out button)
            .With(this);
}
