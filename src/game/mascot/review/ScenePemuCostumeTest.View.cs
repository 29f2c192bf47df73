/*
 * Builds the fitting room's screen: the stage on its podium, the controls around it and an empty
 * costume grid. Build sets stage, textName and cells, which OnReady and Step use, so it has to run
 * before them. The buttons only forward to Step, SwapSide, Feel, HoldItemUp, Play and Toggle.
 */
namespace Vantolo.Game;

public sealed partial class ScenePemuCostumeTest
{
    /// <summary>
    /// Three state buttons take 3 × 224 + 2 × 8 = 688 across. The last row takes all states after
    /// the third, so it widens with each one added to Pemu.StateNames.
    /// </summary>
    public Node Build() => Screen(this,
        Backdrop("scenery/room"),
        Picture("scenery/podium").At(Anchor.Top, 0, -580),
        CharacterUI.WithStage(out stage, 520).At(Anchor.Top, 0, -338),
        Pill(Term(out textName, Theme.Bright).Fill(16, 16, 4, 4)).Wide(300).At(Anchor.Top, 0, -48),
        IconButton(out _, "ui/refresh", Tone.Quiet, 64).At(Anchor.TopRight, -60, -50).OnClick(SwapSide),
        IconButton(out _, "ui/arrow_left", Tone.Quiet).At(Anchor.TopLeft, 60, -380).OnClick(() => Step(-1)),
        IconButton(out _, "ui/arrow_right", Tone.Quiet).At(Anchor.TopRight, -60, -380).OnClick(() => Step(1)),
        Column(8,
            Row(8, [.. Enum.GetValues<Pemu.EmotionType>().Select(MoodButton), Choice("ItemUp", Tone.Go, 166, HoldItemUp)]),
            Row(8, [.. Pemu.StateNames.Take(3).Select(StateButton)]),
            Row(8, [.. Pemu.StateNames.Skip(3).Select(StateButton)])).Pinned(Anchor.Top, 0, 664),
        Gallery(out cells, new Vector2(72, 84), spacing: 5).Fill(10, 10, 904, 10));

    /// <summary>
    /// The name is also the end of the text's key: "ItemUp" looks up "Review_ItemUp", so a new mood
    /// or state needs such a term.
    /// </summary>
    private static Node Choice(string name, Tone tone, float width, Action action) =>
        Button(out _, $"Review_{name}", tone).Sized(width, 68).OnClick(action);

    private Node MoodButton(Pemu.EmotionType emotion) => Choice($"{emotion}", Tone.Go, 166, () => Feel(emotion));

    private Node StateButton(string state) => Choice(state, Tone.Quiet, 224, () => Play(state));

    /// <summary>
    /// Records the plate beside its costume, because Toggle recolours the buttons through that
    /// list.
    /// </summary>
    private Node CostumeButton(SpecCostume costume)
    {
        var button = Button(out _, Tone.Cream, CostumeIcon(costume, 60))
            .Named(costume.resourceName)
            .Set<Plate>(plate => (plate.Radius, plate.Glossy) = (18f, false))
            .OnClick(() => Toggle(costume));
        costumeButtons.Add((costume, button.Require<Plate>()));
        return button;
    }
}
