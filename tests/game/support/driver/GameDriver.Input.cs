namespace Vantolo.Game.Tests;

public abstract partial class GameDriver
{
    public static Vector2 CenterOf(Node node) => node.HasRect ? node.Rect.WorldBounds.Center : node.Position.XY();

    /// <summary>Presses and releases at a world point, whatever is there.</summary>
    public void TapAt(Vector2 point, MouseButton button = MouseButton.Left)
    {
        PointerDown(point, button);
        Step();
        PointerUp(point, button);
        Step();
    }

    /// <summary>Waits until a finger could reach the node and it has stopped moving, then taps it.</summary>
    public void Tap(Node node) => Tap(() => [node], $"{node}");

    public void Tap(Component component) => Tap(component.Node);

    /// <summary>Taps the button that shows the term, or whose node has that name (an icon button's is its art).</summary>
    public void Tap(string termOrName) => Tap(
        () => FindAll<Button>()
            .Where(button => button.Interactable)
            .Select(button => button.Node)
            .Where(node => node.Name == termOrName
                || node.GetAllInChildren<LocalizedText>().Exists(text => text.Term == termOrName)),
        termOrName);

    /// <summary>Presses, moves in even steps, and releases: at once for a flick, or after coming to rest.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool flick = false)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Step(flick ? 0 : 10);
        PointerUp(to);
        Step();
    }

    public void Wheel(Vector2 point, float notches)
    {
        PointerMove(point);
        Input.Queue.Wheel(new Vector2(0f, notches));
        Step();
    }

    public void Press(Key key, bool shift = false)
    {
        Use(() => Input.Queue).KeyDown(key, shift);
        Step();
    }

    public void Back() => Press(Key.Escape);

    public void Type(string text)
    {
        Use(() => Input.Queue).Text(text);
        Step();
    }

    private void PointerMove(Vector2 point) => Use(() => Input.Queue).PointerMove(Display.ToPixels(point));

    /// <summary>Half of a tap, for a test that must place what comes between press and release.</summary>
    public void PointerDown(Vector2 point, MouseButton button = MouseButton.Left) =>
        Use(() => Input.Queue).PointerDown(Display.ToPixels(point), button);

    /// <inheritdoc cref="PointerDown"/>
    public void PointerUp(Vector2 point, MouseButton button = MouseButton.Left) =>
        Use(() => Input.Queue).PointerUp(Display.ToPixels(point), button);

    private void Tap(Func<IEnumerable<Node>> candidates, string what)
    {
        Vector2? last = null;
        Until(
            () =>
            {
                var reachable = candidates().FirstOrDefault(node => Input.HitTest(CenterOf(node))?.IsWithin(node) == true);
                var before = last;
                last = reachable is null ? null : CenterOf(reachable);
                return last is { } now && before is { } then && Vector2.Distance(now, then) < 1f;
            },
            what: $"{what} can be tapped");
        TapAt(last!.Value);
    }
}
