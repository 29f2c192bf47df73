/*
 * Tests dragging, coasting, springing and wheeling on a vertical list that lies inside horizontal
 * pages. The constructor nests the two views around one button, and each test sends pointer input
 * to the screen's middle and reads the offsets. Both views compete for the same drag, so several
 * tests check which one took it and that it was let go.
 */
namespace Vantolo.Game.Tests;

public sealed class ScrollTests : WidgetTest
{
    private readonly ScrollView pages = new() { Horizontal = true, Vertical = false, Inertia = false };
    private readonly ScrollView scroll;
    private int clicks;

    public ScrollTests()
    {
        // At 300 below the top the button lies under the pointer, so drags begin on it and must
        // not count as clicks.
        var button = Ui.Button(out _, Tone.Go).OnClick(() => clicks++).At(Anchor.Top, 0, -300);
        var row = Ui.Area(1800, 600, Ui.Scroller(out scroll, Ui.Area(0, 5000, button)).Sized(600, 600).Pinned(Anchor.Left));
        pages.Content = row.Pinned(Anchor.Left).Rect;
        Game.Show(Ui.Area(600, 600, Ui.Layer(row)).With(pages));
    }

    [Fact]
    public void The_content_follows_a_drag_and_coasts_only_after_a_flick()
    {
        Game.Drag(Vector2.Zero, new Vector2(0, 200));
        Game.Run(1f);
        Assert.Equal((200f, 0), (scroll.Offset.Y, clicks));

        Game.Drag(Vector2.Zero, new Vector2(0, 200), flick: true);
        Game.Run(0.3f);
        // The two drags account for 400; the rest is coasting.
        Assert.InRange(scroll.Offset.Y, 600f, 760f);

        // A tap on the coasting list has to stop it where it is.
        Game.TapAt(Vector2.Zero);
        var caught = scroll.Offset;
        Game.Run(1f);
        Assert.Equal(caught, scroll.Offset);
    }

    [Fact]
    public void Past_an_end_it_resists_and_springs_back()
    {
        var lowest = 0f;
        // Subscribed before the drag, since the list is back at zero when the test looks. Without
        // resistance the drag alone would reach -280.
        scroll.PositionChanged += _ => lowest = MathF.Min(lowest, scroll.Offset.Y);

        Game.Drag(Vector2.Zero, new Vector2(0, -280), flick: true);
        Game.Run(1.5f);

        Assert.InRange(lowest, -170f, -100f);
        Assert.Equal((0f, Vector2.Zero), (scroll.Offset.Y, scroll.Velocity));
    }

    [Fact]
    public void The_wheel_glides_and_stops_at_the_ends()
    {
        Game.Wheel(Vector2.Zero, -1f);
        Game.Wheel(Vector2.Zero, -1f);
        Assert.InRange(scroll.Offset.Y, 1f, scroll.WheelStep);
        Game.Run(1f);
        // The second notch comes while the first still glides and must add to its target, not to
        // the position reached so far.
        Assert.Equal(2f * scroll.WheelStep, scroll.Offset.Y, 1);

        Game.Wheel(Vector2.Zero, -100f);
        Game.Run(1f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(-200f, 100f, 200f, 0f)]
    [InlineData(-100f, 200f, 0f, 200f)]
    [InlineData(-200f, 200f, 0f, 200f)]
    public void Sideways_drags_go_to_the_pages_around_it(float x, float y, float pagesMoved, float listMoved)
    {
        Game.Drag(Vector2.Zero, new Vector2(x, y));
        // The larger direction takes the whole drag and the other view stays at zero; a tie goes
        // to the list.
        AssertNear(new Vector2(pagesMoved, listMoved), new Vector2(pages.Offset.X, scroll.Offset.Y));
        Assert.False(pages.IsDragging || scroll.IsDragging);
    }

    [Fact]
    public void The_pages_are_released_when_a_swipe_hides_the_list_that_it_began_on()
    {
        // The list disappears in mid-swipe at 150 of 250, yet the release must still reach the
        // pages.
        pages.PositionChanged += _ => scroll.Node.Active = pages.Offset.X < 150f;
        Game.Drag(Vector2.Zero, new Vector2(-250, 0));
        Assert.False(scroll.Node.Active || pages.IsDragging);
    }
}
