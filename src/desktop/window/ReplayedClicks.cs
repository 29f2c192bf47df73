namespace Vantolo.Desktop;

/// <summary>
/// Drops a click that the window system hands on twice. Under a window manager that binds the mouse, which sees each press
/// before the window does, a click released at once reaches the window a second time a fraction of a millisecond later, and
/// a tap on a block would select it and let go of it again.
/// </summary>
internal sealed class ReplayedClicks
{
    /// <summary>
    /// The copy follows its release within a fraction of a millisecond; a hand's quickest double click leaves several times
    /// this between a release and the next press.
    /// </summary>
    private const ulong CopyNanoseconds = 15_000_000;

    private readonly Release?[] released = new Release?[2];
    private readonly bool[] dropping = new bool[2];

    /// <summary>Whether a press or release of a button is a copy of the click before it.</summary>
    public bool IsCopy(MouseButton button, bool down, Vector2 pixel, ulong nanoseconds)
    {
        var index = (int)button;
        if (down)
        {
            dropping[index] = released[index] is { } last && last.Pixel == pixel
                && nanoseconds >= last.Nanoseconds && nanoseconds - last.Nanoseconds < CopyNanoseconds;
            return dropping[index];
        }

        if (dropping[index])
        {
            dropping[index] = false;
            return true;
        }

        released[index] = new Release(pixel, nanoseconds);
        return false;
    }

    private readonly record struct Release(Vector2 Pixel, ulong Nanoseconds);
}
