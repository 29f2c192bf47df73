using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantolo.Desktop.Tests;

/// <summary>
/// SDL's video in the test's own process, on a virtual desktop's display. SDL has one video per process, so the tests that
/// use it share a collection, which runs them one at a time.
/// </summary>
internal sealed partial class ProcessVideo : IDisposable
{
    public const string Collection = "SDL's video in this process";

    public ProcessVideo(VirtualDesktop desktop)
    {
        // X finds its display in the process's own environment, which the runtime does not change.
        SetEnvironment("DISPLAY", desktop.DisplayName, 1);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
    }

    public void Dispose() => SDL_Quit();

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
