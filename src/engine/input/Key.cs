namespace Vantolo.Engine;

/// <summary>The keys that mean something to the game. Typed characters arrive as text instead.</summary>
public enum Key
{
    /// <summary>The phone's Back key.</summary>
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,

    // The host turns the system's shortcuts into these.
    SelectAll,
    Copy,
    Cut,
    Paste,
}

public enum MouseButton
{
    /// <summary>The primary pointer, which stands in for a finger.</summary>
    Left,
    Right,
}
