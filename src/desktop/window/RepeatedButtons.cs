namespace Vantolo.Desktop;

/// <summary>
/// Tells apart the second sight of one press or release. With X's input extension a window can be handed a button's
/// event twice, once from the device itself and once from the pointer that the device drives, as it is under a window
/// manager that binds the mouse: a quick tap on a block would then select it and let it go again. Both sights carry the
/// server's time of the one event, its button, its place and its source, and differ in the device that reports it. Two
/// presses in the same millisecond from the same source at the same place are one press, however late the window reads
/// them, while a double tap, of a hand or a touchpad, is two presses and so two events that each come once.
/// </summary>
internal sealed class RepeatedButtons
{
    /// <summary>More than the sights of one click from every device that can report it.</summary>
    private const int Remembered = 8;

    private readonly Queue<ButtonSighting> recent = new();

    /// <summary>Whether the event has been seen already, from another device; one that has not is remembered.</summary>
    public bool IsRepeat(ButtonSighting sighting)
    {
        foreach (var seen in recent)
        {
            if (seen.Device != sighting.Device && seen with { Device = sighting.Device } == sighting)
                return true;
        }

        if (recent.Count == Remembered)
            recent.Dequeue();
        recent.Enqueue(sighting);
        return false;
    }
}

/// <summary>A button's event as X's input extension reports it.</summary>
/// <param name="Time">The server's time of the event, in milliseconds.</param>
/// <param name="Source">The physical device that the event comes from.</param>
/// <param name="Device">The device that reports it: the source itself, or the pointer that the source drives.</param>
internal readonly record struct ButtonSighting(bool Down, int Button, ulong Time, double X, double Y, int Source, int Device);
