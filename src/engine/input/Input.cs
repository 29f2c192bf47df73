using System.Runtime.InteropServices;

namespace Vantolo.Engine;

/// <summary>The pointer and the keyboard in the current frame.</summary>
public static class Input
{
    private static State S => App.State<State>();

    /// <summary>The host's side.</summary>
    public static InputQueue Queue => S.Queue;

    /// <summary>In world units.</summary>
    public static Vector2 PointerPosition => S.Pointer.Position;

    /// <summary>The node under the pointer that catches it.</summary>
    public static Node? PointerTarget => S.Pointer.Hit;

    /// <summary>Every place the pointer has been since the last frame, in order.</summary>
    public static ReadOnlySpan<PointerSample> Trail => CollectionsMarshal.AsSpan(S.Trail);

    /// <summary>Who takes typing. A press elsewhere, or its node being hidden, ends that.</summary>
    public static IKeyboardTarget? Focus
    {
        get => S.Focus;
        set
        {
            var previous = S.Focus;
            if (previous == value)
                return;
            S.Focus = value;
            previous?.OnFocusChanged(false);
            value?.OnFocusChanged(true);
        }
    }

    /// <summary>Counts the calls of <see cref="ResetComposition"/>; when it changes, the host clears the input method.</summary>
    public static int CompositionResets => S.CompositionResets;

    /// <summary>
    /// Says that the syllable being composed has been taken as it is. Some input methods answer the reset by sending it as
    /// text, and that echo is dropped.
    /// </summary>
    public static void ResetComposition()
    {
        S.CompositionResets++;
        S.Echo = S.Composition;
    }

    /// <summary>True also in the frame of a click that began and ended between two frames.</summary>
    public static bool IsHeld(MouseButton button = MouseButton.Left) => ((S.Held | S.Pressed) & Bit((int)button)) != 0;

    public static bool WasPressed(MouseButton button = MouseButton.Left) => (S.Pressed & Bit((int)button)) != 0;

    public static bool WasPressed(Key key) => (S.Keys & Bit((int)key)) != 0;

    /// <summary>The topmost node that would catch the pointer at a world point.</summary>
    public static Node? HitTest(Vector2 world) => S.Pointer.HitTest(world);

    /// <summary>Discards everything that the player does until the condition first fails.</summary>
    public static void BlockWhile(Func<bool> condition) => S.Blocks.Add(condition);

    internal static void Dispatch()
    {
        var s = S;
        (s.Pressed, s.Keys) = (0, 0);
        s.Trail.Clear();
        if (Focus is { Node.ActiveInHierarchy: false })
            Focus = null;

        s.Blocks.RemoveAll(static holds => !holds());
        if (s.Blocks.Count > 0)
            ReleaseAll();

        // What follows a release waits for the next frame, so each click sees the screen that the last one left.
        while (s.Queue.Events.TryDequeue(out var item))
        {
            try
            {
                Handle(s, item);
            }
            catch (Exception error)
            {
                Log.Error(error);
            }

            if (item.Kind == InputQueue.Kind.Up || s.Keys != 0)
                break;
        }

        s.Pointer.Flush();
    }

    internal static void ReleaseAll()
    {
        S.Queue.Events.Clear();
        S.Held = 0;
        S.Pointer.Release(click: false);
    }

    private static int Bit(int index) => 1 << index;

    private static void Handle(State s, InputQueue.Event item)
    {
        if (item.Kind is InputQueue.Kind.Move or InputQueue.Kind.Down or InputQueue.Kind.Up)
        {
            s.Pointer.MoveTo(Display.ToWorld(item.Value));
            Trace(s, item.Value, pressedOn: null);
        }

        switch (item.Kind)
        {
            case InputQueue.Kind.Down:
                s.Held |= Bit((int)item.Button);
                s.Pressed |= Bit((int)item.Button);
                if (item.Button == MouseButton.Left)
                    Press(s);
                Trace(s, item.Value, HitTest(PointerPosition));
                break;
            case InputQueue.Kind.Up:
                s.Held &= ~Bit((int)item.Button);
                if (item.Button == MouseButton.Left)
                    s.Pointer.Release(click: true);
                break;
            case InputQueue.Kind.Wheel:
                s.Pointer.Wheel(item.Value);
                break;
            case InputQueue.Kind.Key when Focus?.OnKey(item.Key, item.Shift) != true:
                s.Keys |= Bit((int)item.Key);
                break;
            case InputQueue.Kind.Text:
                var isEcho = item.Text == s.Echo;
                s.Echo = null;
                if (!isEcho)
                    Focus?.OnText(item.Text);
                break;
            case InputQueue.Kind.Composition:
                if (item.Text.Length > 0)
                    (s.Composition, s.Echo) = (item.Text, null);
                Focus?.OnComposition(item.Text);
                break;
        }
    }

    private static void Trace(State s, Vector2 pixel, Node? pressedOn) => s.Trail.Add(new PointerSample(
        pixel, (s.Held & Bit((int)MouseButton.Left)) != 0, (s.Held & Bit((int)MouseButton.Right)) != 0, pressedOn));

    private static void Press(State s)
    {
        if (Focus is { } focus && HitTest(PointerPosition)?.IsWithin(focus.Node) != true)
            Focus = null;
        s.Pointer.Press();
    }

    private sealed class State
    {
        public readonly InputQueue Queue = new();
        public readonly PointerRouter Pointer = new();
        public readonly List<Func<bool>> Blocks = [];
        public readonly List<PointerSample> Trail = [];
        public IKeyboardTarget? Focus;
        public int Held;
        public int Pressed;
        public int Keys;
        public int CompositionResets;
        public string? Composition;
        public string? Echo;
    }
}
