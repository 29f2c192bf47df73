using System.Runtime.InteropServices;

namespace Vantolo.Desktop;

/// <summary>Turns off the error handlers of Linux's system libraries, where they would only alarm the player.</summary>
internal static unsafe class NativeErrors
{
    /// <summary>On a machine without a sound card ALSA would print a screenful of its own complaints.</summary>
    public static void IgnoreAlsa() => Ignore("libasound.so.2", "snd_lib_error_set_handler");

    /// <summary>
    /// While a window closes, SDL may ask about the frame that the window manager has just removed, and Xlib would end the
    /// process over it.
    /// </summary>
    public static void IgnoreX11() => Ignore("libX11.so.6", "XSetErrorHandler");

    private static void Ignore(string libraryName, string setterName)
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad(libraryName, out var library)
            && NativeLibrary.TryGetExport(library, setterName, out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<int>, void>)setHandler)(&DoNothing);
    }

    [UnmanagedCallersOnly]
    private static int DoNothing() => 0;
}
