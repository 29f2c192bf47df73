/*
 * Checks how a circular panel wraps, places and moves its cards. xUnit makes a new instance for
 * each test case, so the constructor gives each one a fresh ring of 100 items, focused on item 0.
 * The tests turn the ring by code, wheel or drag, then read FocusedItem together with Angle, the
 * offset left from that item's slot, which is 0 at rest.
 */
namespace Vantolo.Game.Tests;

public sealed class CarouselTests : WidgetTest
{
    private static readonly Template<Card> CardTemplate = new("Card", () => Ui.Area(100, 100).With(new Card()));

    private readonly Ring ring = new() { unitAngle = 30f, circlesize = new Vector2(600f, 200f) };

    public CarouselTests()
    {
        Game.Show(Ui.Carousel(ring, 700, 400));
        ring.SetContent(Count(100), CardTemplate);
    }

    [Fact]
    public void Short_data_wraps_and_empty_data_shows_nothing()
    {
        ring.SetContent(Count(3), CardTemplate);
        // Five views stand around index 0, so offsets -2 to 2 wrap over three items to 1, 2, 0, 1,
        // 2.
        Assert.Equal([1, 2, 0, 1, 2], ring.Cards.Select(card => card.data));
        ring.ForceFocus(-1);
        Assert.Equal((1, 2, 0), (ring.PrevItem.data, ring.FocusedItem.data, ring.NextItem.data));

        // Without data, focusing, stepping and flicking must neither throw nor bring back a card.
        ring.SetContent([], CardTemplate);
        ring.ForceFocus(2);
        ring.MoveToNext();
        Game.Drag(Vector2.Zero, new Vector2(300, 0), flick: true);
        Assert.Empty(Game.FindAll<Card>());
    }

    [Fact]
    public void Views_stand_on_the_ellipse_with_the_focused_one_on_top()
    {
        // Past half of the 30 degree slot the focus changes: 16 - 30 = -14, on the item before 0,
        // which is 99.
        ring.Angle = 16f;
        Assert.Equal((-14f, 99), (ring.Angle, ring.FocusedItem.data));

        ring.unitAngle = 90f;
        ring.ForceFocus(0);
        AssertNear(new Vector2(300f, 50f), ring.NextItem.RT.AnchoredPosition);
        Assert.Equal(0.65f, ring.NextItem.Node.LocalScale.Y, 3);
        Assert.Equal([0f, 1f, 1f, 1f, 0f], ring.Cards.Select(card => card.canvasGroup.Alpha));
        Assert.Same(ring.FocusedItem.Node, ring.Node.Children[^1]);
    }

    [Theory]
    [InlineData(-220f, 10, false, 2, 2)]
    [InlineData(220f, 10, false, 98, 98)]
    [InlineData(-220f, 10, true, 4, 6)]
    [InlineData(-350f, 1, true, 40, 60)]
    public void A_drag_ends_on_a_slot(float distance, int frames, bool flick, int least, int most)
    {
        // Without a flick, 220 units move two items, and to the right that wraps to 98. A flick
        // coasts on, so its cases allow a range.
        Game.Drag(Vector2.Zero, new Vector2(distance, 0f), frames, flick);
        Game.Run(5f);

        Assert.Equal(0f, ring.Angle);
        Assert.InRange(ring.FocusedItem.data, least, most);
    }

    [Theory]
    [InlineData(1f / 240f)]
    [InlineData(1f / 60f)]
    [InlineData(0.2f)]
    public void A_step_moves_exactly_one_slot_at_any_frame_rate(float frameSeconds)
    {
        Action[] steps = [ring.MoveToNext, () => Game.Wheel(Vector2.Zero, -1f), ring.MoveToPrev];
        foreach (var (step, focus) in steps.Zip([1, 2, 1]))
        {
            step();
            // Stepping the host directly lets each case set its frame length. The expected focus
            // is cumulative: 1, 2, then back to 1.
            for (var time = 0f; time < 1.5f; time += frameSeconds)
                Game.Host.Step(frameSeconds);
            Assert.Equal((focus, 0f), (ring.FocusedItem.data, ring.Angle));
        }
    }

    [Fact]
    public void A_step_that_is_interrupted_by_hiding_is_completed()
    {
        ring.MoveToNext();
        // No frame runs after MoveToNext, so hiding and showing alone must finish the step.
        ring.Node.Hidden().Active = true;
        Assert.Equal((1, 0f), (ring.FocusedItem.data, ring.Angle));
    }

    private sealed class Ring : DynamicContentCircularPanel<int>
    {
        public List<DynamicContentCircular<int>> Cards => itemList;
    }

    private sealed class Card : DynamicContentCircular<int>
    {
        public override void Refresh() { }

        public override void OnPositionChange(float x, float y) { }
    }
}
