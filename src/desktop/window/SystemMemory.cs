using System.Runtime.InteropServices;

namespace Vantolo.Desktop;

/// <summary>
/// Tunes the C library's allocator, which holds the pixels of pictures, and hands freed memory back to the system.
/// </summary>
internal static unsafe class SystemMemory
{
    // GNU's allocator only; elsewhere the names are missing and nothing is done.
    private const string Library = "libc.so.6";
    private const int MmapThresholdOption = -3;
    private const int MmapThresholdBytes = 128 * 1024;

    private static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");

    /// <summary>
    /// Gives every block of a picture's size pages of its own, which go back to the system as soon as it is freed. By
    /// default the threshold for that rises to the largest block yet freed, and then pictures that come and go with the
    /// screens are cut from the heap and leave holes in it that it keeps.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (Find("mallopt") is not 0 and var mallopt)
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, MmapThresholdBytes);
    }

    /// <summary>
    /// Returns the free pages that the heaps of all threads keep for reuse, on another thread, since it walks them all.
    /// </summary>
    public static void GiveBack()
    {
        if (Trim is not null)
            Task.Run(() => Trim(0));
    }

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out var library)
            && NativeLibrary.TryGetExport(library, name, out var function)
            ? function
            : 0;
}
