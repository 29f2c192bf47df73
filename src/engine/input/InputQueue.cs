namespace Vantolo.Engine;

/// <summary>
/// Where a host puts what the player does. Positions are window pixels from the top left; the next frame acts on it all in
/// order.
/// </summary>
public sealed class InputQueue
{
    private const int Capacity = 1024;

    internal enum Kind
    {
        Move,
        Down,
        Up,
        Wheel,
        Key,
        Text,
        Composition,
    }

    internal Queue<Event> Events { get; } = new();

    public void PointerMove(Vector2 pixel) => Add(new Event(Kind.Move, pixel));

    public void PointerDown(Vector2 pixel, MouseButton button = MouseButton.Left) => Add(new Event(Kind.Down, pixel, button));

    public void PointerUp(Vector2 pixel, MouseButton button = MouseButton.Left) => Add(new Event(Kind.Up, pixel, button));

    public void Wheel(Vector2 notches) => Add(new Event(Kind.Wheel, notches));

    public void KeyDown(Key key, bool shift = false) => Add(new Event(Kind.Key, Key: key, Shift: shift));

    public void Text(string text) => Add(new Event(Kind.Text, Text: text));

    public void Composition(string text) => Add(new Event(Kind.Composition, Text: text));

    private void Add(Event item)
    {
        if (Events.Count == Capacity)
            Events.Dequeue();
        Events.Enqueue(item);
    }

    internal readonly record struct Event(
        Kind Kind, Vector2 Value = default, MouseButton Button = default,
        Key Key = default, bool Shift = false, string Text = "");
}
