namespace Vantolo.Game;

/// <summary>The look that the buttons of both palettes share.</summary>
internal static class PaletteCard
{
    private const float Gap = 6f;

    private static readonly Vector2 Size = new(188f, 88f);
    private static readonly Tone Sunken = new(Theme.Deep, Theme.Deep, Theme.Deep);

    /// <summary>Where a palette puts its cards.</summary>
    public static Node Grid(out Node buttonParent) =>
        Area(3f * Size.X + 2f * Gap, 0).Pinned(Anchor.Top).As(out buttonParent)
            .With(new GridLayout { CellSize = Size, Spacing = new Vector2(Gap), Justify = Alignment.Start });

    /// <summary>A card with a kind's picture and key at its left, and something more at its right.</summary>
    public static Node View(out Button button, out Graphic highlight, out Node artParent, out Label key, Node right) =>
        Area(Size.X, Size.Y,
            Flat(Theme.Dusk, 16f)
                .Set<Shape>(shape => (shape.BorderColor, shape.BorderWidth) = (Theme.Gold, Theme.Outline))
                .Fill().As(out highlight),
            CellGrid.Cell().Scaled(0.88f).At(Anchor.Left, 39, 10).As(out artParent),
            Text(out key, Theme.Soft with { Size = 19f, Color = Theme.Cream }).At(Anchor.BottomLeft, 39, 16),
            right.Pinned(Anchor.Right, 8))
            .With(new Plate { Tone = Sunken, Radius = 16f, Lip = 0f, Outline = 0f })
            .Tappable(out button, squash: 0.96f);

    /// <summary>What a card without a count says in its place.</summary>
    public static Node Caption(string term) => Term(term, Theme.Soft with { Size = 24f }).Sized(106, 60);
}
