namespace Vantolo.Desktop;

/// <summary>
/// Drops a click that the window system hands on twice. Under a window manager that binds the mouse, which sees each press
/// before the window does, a click released at once reaches the window a second time a fraction of a millisecond later, and
/// a tap on a block would select it and let go of it again.
/// </summary>
/// <remarks>
/// The copy is told by its whole shape: a press released at once and pressed again soon after at the same pixel. The gap alone
/// would not do, as a touchpad's double tap sends the first tap's release and the second tap's press together, but only
/// after holding the first press for a tenth of a second or more; and a hand holds a button for tens of milliseconds at the
/// least. The times are those at which the window read the events, which it does every frame: the copy comes from another
/// program, the window manager, so on a busy machine it can be read a frame or more after the click it copies.
/// </remarks>
internal sealed class ReplayedClicks
{
    /// <summary>
    /// A copied click's press and release come a fraction of a millisecond apart, and are read together; a hand's quickest
    /// click is held several times this.
    /// </summary>
    private const ulong AtOnceNanoseconds = 15_000_000;

    /// <summary>
    /// The copy's press comes a fraction of a millisecond after the release, but is read when the window next reads, which a
    /// busy machine can put off for some frames. Only a click released at once is copied, and no hand presses again this soon
    /// after one: a touchpad's double tap holds its first press.
    /// </summary>
    private const ulong CopyLagNanoseconds = 100_000_000;

    private readonly ulong?[] pressed = new ulong?[2];
    private readonly Release?[] released = new Release?[2];
    private readonly bool[] dropping = new bool[2];

    /// <summary>Whether a press or release of a button is a copy of the click before it.</summary>
    public bool IsCopy(MouseButton button, bool down, Vector2 pixel, ulong nanoseconds)
    {
        var index = (int)button;
        if (down)
        {
            dropping[index] = released[index] is { AtOnce: true } last && last.Pixel == pixel
                && IsWithin(last.Nanoseconds, nanoseconds, CopyLagNanoseconds);
            if (!dropping[index])
                pressed[index] = nanoseconds;
            return dropping[index];
        }

        if (dropping[index])
        {
            dropping[index] = false;
            return true;
        }

        released[index] = new Release(
            pixel, nanoseconds, pressed[index] is { } press && IsWithin(press, nanoseconds, AtOnceNanoseconds));
        pressed[index] = null;
        return false;
    }

    private static bool IsWithin(ulong earlier, ulong later, ulong nanoseconds) => later >= earlier && later - earlier < nanoseconds;

    /// <param name="AtOnce">Whether the press that this released was let go of at once, as only a copied one is.</param>
    private readonly record struct Release(Vector2 Pixel, ulong Nanoseconds, bool AtOnce);
}
