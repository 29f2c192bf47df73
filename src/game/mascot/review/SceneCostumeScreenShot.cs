/*
 * Shows a card with icon and name for each costume, in order of id, in a scrolling grid. Build
 * creates the empty grid and must run before OnReady, which fills it once the base class has
 * loaded the data.
 */
namespace Vantolo.Game;

/// <summary>Every costume's icon and name on one screen.</summary>
public sealed class SceneCostumeScreenShot : SceneArtReview
{
    private Node cells = null!;

    public Node Build() => Screen(this,
        Backdrop("scenery/room"),
        Term("Review_Icons_Title", Theme.Headline).TopStrip(70, below: 30, side: Theme.Margin),
        Gallery(out cells, new Vector2(110, 180), spacing: 6).Fill(10, 10, 124, 16));

    protected override void OnReady() => cells.Holding([.. Costumes.Select(Cell)]);

    private static Node Cell(SpecCostume costume) => Panel(Tone.Cream,
        CostumeIcon(costume, 96).At(Anchor.Top, 0, -60),
        Term(costume.localizeName, Theme.Body with { Size = 18f }).Wrapped().BottomStrip(54, above: 14, side: 7));
}
