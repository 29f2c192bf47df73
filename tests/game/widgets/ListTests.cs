/*
 * Tests the recycling list, whose elements may differ in size and can snap to the middle. Show
 * puts it in a 500 by 500 scroller, binds the numbers from zero up and steps a frame. The tests
 * then move the scroll offset or call the list, and read back what each Row drew, how often it
 * drew and where it lies. Rows are 100 long with a gap of 10, so most expected numbers rest on a
 * pitch of 110.
 */
using Arrange = Vantolo.Game.DynamicContentPanel<int>.ArrangeType;

namespace Vantolo.Game.Tests;

public sealed class ListTests : WidgetTest
{
    private static readonly Template<Row> RowTemplate = new("Row", () => Ui.Area(100, 100).With(new Row()));
    private static readonly Template Extra = new("Extra", () => Ui.Area(60, 60));

    private readonly NumberList list = new() { spacing = 10f };
    private ScrollView scroll = null!;

    [Theory]
    [InlineData(Arrange.Vertical)]
    [InlineData(Arrange.Horizontal)]
    public void Ten_thousand_elements_never_show_a_gap_or_a_wrong_one(Arrange arrange)
    {
        (list.arrangeType, list.padding, list.firstItemPrefab, list.lastItemPrefab) = (arrange, new Padding(20f), Extra, Extra);
        Show(10_000);
        // The sum is padding, header with its gap, all rows with theirs, footer, padding, less the
        // view of 500.
        Assert.Equal(20 + 70 + 10_000 * 110 + 60 + 20 - 500, scroll.Range.Length());

        Thrash(scroll, () =>
        {
            // Six rows are the most that a view of 500 can touch: the four inner ones and five
            // gaps take 450, while a seventh row would need 560.
            Assert.Equal(6, list.Rows.Count);
            var near = (int)(scroll.Offset.Length() / 110f);
            AssertCovered(
                scroll,
                list.Rows.Select(row => (row.Drawn, row.RT)),
                Enumerable.Range(near - 5, 15).Where(i => i is >= 0 and < 10_000),
                i => Box.Around(list.IsVertical ? new(250, 140 + 110 * i) : new(140 + 110 * i, 250), new Vector2(100)));
        });
    }

    [Theory]
    [InlineData(100, 20)]
    [InlineData(8, 2)]
    [InlineData(3, 0)]
    public void New_content_is_bound_where_the_list_is_scrolled(int length, int firstBound)
    {
        // Offset 2200 is element 20. With 8 new elements the content is only 870 long, so the
        // offset must come back to 370 at most, and the six views hold elements 2 to 7.
        Show(100);
        scroll.Offset = new Vector2(0f, 2200f);
        Game.Step();

        // Numbers from 1000 up tell new data from rows that still show the old.
        list.SetContent([.. Count(length).Select(i => 1000 + i)], RowTemplate);

        Assert.Equal(Enumerable.Range(1000 + firstBound, Math.Min(6, length)), list.Rows.Select(row => row.Drawn));
        Assert.InRange(scroll.Offset.Y, 0f, scroll.Range.Y);
        list.SetContent(null, RowTemplate);
        Assert.Empty(Game.FindAll<Row>());
    }

    [Fact]
    public void A_jump_centres_the_element_and_binds_each_view_once()
    {
        Show(10_000);
        var before = list.Rows.Sum(row => row.Draws);

        list.FocusItem(5000);
        AssertNear(Vector2.Zero, list.Rows.Single(row => row.Drawn == 5000).RT.WorldBounds.Center);
        // Six more draws mean that the jump bound each view once and none of the elements it
        // passed.
        Assert.Equal(before + 6, list.Rows.Sum(row => row.Draws));

        list.FocusItem(9999);
        // An index past the end must leave the list at its end, where the last element has already
        // brought it.
        list.FocusItem(10_000);
        Assert.Equal(scroll.Range, scroll.Offset);
    }

    [Fact]
    public void Resized_views_move_the_later_ones_and_small_ones_still_fill_the_view()
    {
        Show(100);
        var height = scroll.Content.Height;

        list.Rows[1].RT.Height += 20f;
        // Row 1 now covers 110 to 230, so its centre is 170, and row 2 starts at 240 with its
        // centre at 290.
        Assert.Equal([-50f, -170f, -290f], list.Rows.Take(3).Select(row => row.RT.AnchoredPosition.Y));
        Assert.Equal((height + 20f, new Vector2(100, 120)), (scroll.Content.Height, list.GetItemBufferSize(1)));

        for (var i = 80; i < 100; i++)
            list.ChangeItemSize(i, new Vector2(100, 30));
        scroll.Offset = scroll.Range;
        Game.Step();
        // The small rows have a pitch of 40. Twelve of them reach only 470, so a thirteenth is
        // needed to fill 500.
        Assert.Equal(Enumerable.Range(87, 13), list.Rows.Select(row => row.Drawn));
    }

    [Fact]
    public void A_fling_snaps_to_an_element_and_the_wheel_goes_one_by_one()
    {
        (list.isSnap, list.shrinkScale) = (true, 0.5f);
        Show(100);

        Game.Drag(new Vector2(0, -100), new Vector2(0, 130), flick: true);
        Game.Run(4f);
        var snapped = Assert.Single(list.Snaps);
        var middle = list.Rows.Single(row => row.Drawn == snapped);
        AssertNear(Vector2.Zero, middle.RT.WorldBounds.Center);
        Assert.Equal(1f, middle.Node.LocalScale.X, 2);
        // The scale falls with the distance from the middle, measured against half the view: 1 -
        // 0.5 * 110 / 250 = 0.78.
        Assert.Equal(1f - 0.5f * 110f / 250f, list.Rows.Single(row => row.Drawn == snapped + 1).Node.LocalScale.X, 2);

        Game.Wheel(Vector2.Zero, -1f);
        Game.Wheel(Vector2.Zero, -1f);
        Game.Run(1f);
        AssertNear(Vector2.Zero, list.Rows.Single(row => row.Drawn == snapped + 2).RT.WorldBounds.Center);
    }

    private void Show(int length)
    {
        scroll = Game.Show(Ui.Scroller(list).Sized(500, 500)).Require<ScrollView>();
        list.SetContent(Count(length), RowTemplate);
        Game.Step();
    }

    private sealed class NumberList : DynamicContentPanel<int>
    {
        public List<Row> Rows => [.. childItems.Cast<Row>()];

        public List<int> Snaps { get; } = [];

        /// <summary>
        /// Records each snap, which lets the test demand exactly one for a fling.
        /// </summary>
        protected override void OnSnap(int index) => Snaps.Add(index);
    }

    private sealed class Row : DynamicContent<int>
    {
        public int Drawn { get; private set; }

        public int Draws { get; private set; }

        public override void Refresh() => (Drawn, Draws) = (data, Draws + 1);
    }
}
