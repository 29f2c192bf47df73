/*
 * Sends pointer input through the engine and checks which node receives it. Target makes a node
 * hittable and has its button write the node's name to Events, so a click is recognised by that
 * name. Queued input is judged after a stepped frame, while HitTest answers at once.
 */
namespace Vantolo.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    /// <summary>
    /// Window pixels count down from the top left, engine units up from the centre. The scale is
    /// the smaller of width / 720 and height / 1280: at 405 by 720 it is 0.5625, which gives 202.5
    /// + 56.25 = 258.75 and 360 - 112.5 = 247.5.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 460, 440)]
    [InlineData(405, 720, 258.75f, 247.5f)]
    [InlineData(1600, 900, 870.3f, 309.4f)]
    [InlineData(900, 2100, 575, 800)]
    public void A_click_lands_on_what_is_drawn_there_at_any_window_size(int width, int height, float x, float y)
    {
        Display.PixelSize = new Vector2(width, height);
        Target(Box(Root, 10, 10, 100, 200, "button"));

        Input.Queue.PointerDown(new Vector2(x, y));
        Input.Queue.PointerUp(new Vector2(x, y));
        Step();

        Assert.Equal(["button"], Events);
    }

    [Fact]
    public void Sorting_masks_groups_and_raycasters_decide_who_is_hit()
    {
        var lifted = Target(Box(Root, 100, 100, name: "lifted"));
        lifted.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        var window = Box(Root, 50, 50);
        window.Add(new Mask());
        var masked = Target(Box(window, 300, 300, name: "masked"));

        Assert.Equal(lifted, Input.HitTest(Vector2.Zero));
        lifted.Add(new Raycaster { Enabled = false });
        Assert.Equal(masked, Input.HitTest(Vector2.Zero));
        // Inside the 300-wide box, but beyond the edge of its masking window at x = 25.
        Assert.Null(Input.HitTest(new Vector2(40f, 0f)));
        window.Add(new CanvasGroup { TakesPointer = false });
        Assert.Null(Input.HitTest(Vector2.Zero));
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_goes_to_the_parent_and_is_no_click()
    {
        Root.Add(new Dragger(Events));
        var button = Target(Box(Root, 300, 300, name: "button")).Require<Button>();

        Host.PointerDown(Vector2.Zero);
        Host.PointerMove(new Vector2(4f, 0f));
        Step();
        Assert.True(button.IsPressed);
        Host.PointerMove(new Vector2(14f, 0f));
        Host.PointerMove(new Vector2(34f, 0f));
        Step(2);
        Assert.False(button.IsPressed);
        Host.PointerUp(new Vector2(34f, 0f));
        Step();

        // 34 - 4 = 30: the two moves before the step arrive as one drag.
        Assert.Equal(["drag 30", "end 30"], Events);
    }

    private Node Target(Node node)
    {
        node.Add(new HitArea());
        node.Add(new Button()).Clicked += () => Events.Add(node.Name);
        return node;
    }

    private sealed class Dragger(List<string> events) : Component, IDragHandler
    {
        public void OnDrag(PointerEvent pointer) => events.Add($"drag {pointer.Delta.X}");

        public void OnEndDrag(PointerEvent pointer) => events.Add($"end {pointer.Delta.X}");
    }
}
