/*
 * Builds one cell of the lobby's item list. The count and the "developing" notice share one place,
 * and Refresh shows one or the other by whether the kind is locked. The whole cell takes the tap,
 * and OnClick ignores it on a locked kind.
 */
namespace Vantolo.Game;

public sealed partial class GameItemListContent
{
    public static readonly Vector2 Size = new(140f, 156f);

    public static Template<GameItemListContent> Template { get; } =
        new(nameof(GameItemListContent), () => new GameItemListContent().Build());

    private Node Build() => Area(Size.X, Size.Y,
            Panel(Tone.White).Fill().As(out imageBottom),
            Picture(out imageIcon, 88).At(0, 22),
            Pill(Text(out textCount, Theme.BrightSmall).Fill(8, 8, 2, 2)).Sized(84, 38).At(0, -44).As(out panelCount),
            Term("GameItem_Developing", Theme.BrightSmall).Sized(120, 38).At(0, -44).As(out textDeveloping),
            Pill(Picture("ui/check", 32)).Tinted(Theme.Go).Sized(48, 48).At(Anchor.TopRight, -10, -10).As(out selectMark))
        .Tappable(out _)
        .OnClick(OnClick)
        .With(this);
}
