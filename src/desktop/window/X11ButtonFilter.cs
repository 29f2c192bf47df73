using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantolo.Desktop;

/// <summary>
/// Drops, before SDL reads it, the second sight of a button's event that X hands to the window (see
/// <see cref="RepeatedButtons"/>). It reads the input extension's device events as the 64-bit X library lays them out, and
/// only those; where that library is not there, it lets everything through.
/// </summary>
internal static unsafe partial class X11ButtonFilter
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private static readonly RepeatedButtons Repeats = new();
    private static int inputOpcode = -1;

    /// <summary>Filters the events of the X display that SDL has opened, if it has opened one.</summary>
    public static void Install()
    {
        if (SDL_GetCurrentVideoDriver() == "x11" && Environment.Is64BitProcess)
            SDL_SetX11EventHook(&Filter, IntPtr.Zero);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Filter(IntPtr userData, IntPtr xEvent) => !IsRepeat((byte*)xEvent);

    // An XGenericEventCookie: type at 0, display at 24, extension at 32, evtype at 36, data at 48. Its data, an
    // XIDeviceEvent: time at 40, deviceid at 48, sourceid at 52, detail (the button) at 56, event_x and event_y at 104.
    private static bool IsRepeat(byte* xEvent)
    {
        int kind = *(int*)(xEvent + 36);
        if (*(int*)xEvent != GenericEvent || kind is not (ButtonPress or ButtonRelease))
            return false;

        var data = *(byte**)(xEvent + 48);
        if (data == null || *(int*)(xEvent + 32) != InputOpcode(*(IntPtr*)(xEvent + 24)))
            return false;

        var sighting = new ButtonSighting(
            Down: kind == ButtonPress,
            Button: *(int*)(data + 56),
            Time: *(ulong*)(data + 40),
            X: *(double*)(data + 104),
            Y: *(double*)(data + 112),
            Source: *(int*)(data + 52),
            Device: *(int*)(data + 48));
        return Repeats.IsRepeat(sighting);
    }

    private static int InputOpcode(IntPtr display)
    {
        if (inputOpcode == -1)
        {
            try
            {
                inputOpcode = XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) != 0 ? opcode : 0;
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                inputOpcode = 0;
            }
        }

        return inputOpcode;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
}
