/*
 * Tests the recycling grid by comparing its cells with positions that the tests work out
 * themselves. Show puts the grid in a scroller, binds the numbers from zero up and steps a frame;
 * a test then scrolls, resizes or rebinds. NumberGrid opens the grid's items to the tests, and
 * Cell remembers the number it last drew, so a recycled cell that was not refreshed is caught.
 */
using Arrange = Vantolo.Game.DynamicContentGridPanel<int>.ArrangeType;

namespace Vantolo.Game.Tests;

public sealed class GridTests : WidgetTest
{
    private static readonly Template<Cell> CellTemplate = new("Cell", () => Ui.Area(10, 10).With(new Cell()));
    private static readonly Template Extra = new("Extra", () => Ui.Area(10, 10));

    private readonly NumberGrid grid = new() { spacing = new Vector2(20f) };
    private ScrollView scroll = null!;

    [Theory]
    [InlineData(Arrange.Vertical)]
    [InlineData(Arrange.Horizontal)]
    public void Ten_thousand_elements_never_show_a_gap_or_a_wrong_one(Arrange arrange)
    {
        (grid.arrangeType, grid.firstItemPrefab) = (arrange, Extra);
        Show(10_000, 620f);

        Box PlaceOf(int element)
        {
            var (across, along) = (70f + 120f * ((element + 1) % 5), 50f + 120f * ((element + 1) / 5));
            return Box.Around(grid.IsVertical ? new Vector2(across, along) : new Vector2(along, across), new Vector2(100f));
        }

        Thrash(scroll, () =>
        {
            Assert.InRange(grid.Cells.Count, 30, 35);
            // The candidates run from four lines before the first visible line to ten from it on,
            // more than the view can show. An offset of 2400 gives near = 100 and elements 80 to
            // 149.
            var near = (int)(scroll.Offset.Length() / 120f) * 5;
            var candidates = Enumerable.Range(near - 20, 70).Where(i => i is >= 0 and < 10_000);
            AssertCovered(scroll, grid.Cells.Select(cell => (cell.Drawn, cell.RT)), candidates, PlaceOf);
        });
    }

    [Theory]
    [InlineData(600f, false, false, 50f + 100f / 6f, 5, 3)]
    [InlineData(600f, true, false, 80f, 5, 3)]
    [InlineData(600f, false, true, 60f, 5, 3)]
    [InlineData(90f, false, false, 45f, 1, 11)]
    public void Cells_are_spread_over_the_line(float width, bool fixedSpacing, bool stretch, float firstX, int perLine, int lines)
    {
        (grid.fixedSpacing, grid.stretchItem) = (fixedSpacing, stretch);
        // In the plain case the free width is shared among six gaps: (600 - 5 * 100) / 6 = 16.67,
        // plus half a cell. The expected height holds one line more than ten cells fill: 3 * 120 -
        // 20 = 340.
        Show(10, width, 600f);

        AssertNear(new Vector2(firstX, -50f), grid.Cells[0].RT.AnchoredPosition);
        AssertNear(new Vector2(firstX, -170f), grid.Cells[perLine].RT.AnchoredPosition);
        Assert.Equal(120f * lines - 20f, scroll.Content.Height);
    }

    [Fact]
    public void Header_and_footer_exist_once_and_lie_inside_the_content()
    {
        (grid.firstItemPrefab, grid.lastItemPrefab) = (Extra, Extra);
        Show(30, 600f);

        // Each length is below the one before, so surplus cells have to leave the content. With 9
        // and 4 the footer starts a new line, and with 0 header and footer remain.
        foreach (var length in new[] { 9, 4, 0 })
        {
            grid.SetContent(Count(length), CellTemplate);
            var views = scroll.Content.Node.Children;
            Assert.Equal(length + 2, views.Select(view => view.Rect.AnchoredPosition).Distinct().Count());
            Assert.Equal(length + 2, views.Count);
            Assert.All(views, view => Assert.True(view.Rect.WorldBounds.Min.Y >= scroll.Content.WorldBounds.Min.Y));
        }
    }

    [Fact]
    public void A_new_size_returns_to_the_start_even_if_it_came_while_hidden()
    {
        Show(200, 360f);
        scroll.Offset = scroll.Range;
        Game.Step();

        // The size changes while the node is inactive, so the grid must notice it on its return.
        scroll.Node.Hidden().Sized(620, 620).Active = true;
        Game.Step();

        Assert.Equal(Vector2.Zero, scroll.Offset);
        Assert.Equal(Count(grid.Cells.Count), grid.Cells.Select(cell => cell.Drawn));
        AssertNear(new Vector2(550f, -650f), grid.Cells[29].RT.AnchoredPosition);
    }

    private void Show(int length, float width, float? height = null)
    {
        scroll = Game.Show(Ui.Scroller(grid).Sized(width, height ?? width)).Require<ScrollView>();
        grid.SetContent(Count(length), CellTemplate);
        Game.Step();
    }

    private sealed class NumberGrid : DynamicContentGridPanel<int>
    {
        public List<Cell> Cells => [.. items.Cast<Cell>()];
    }

    private sealed class Cell : DynamicContentGrid<int>
    {
        public int Drawn { get; private set; }

        /// <summary>
        /// Copies the data only when refreshed, so Drawn exposes a cell that was moved to another
        /// element but not redrawn.
        /// </summary>
        public override void Refresh() => Drawn = data;
    }
}
