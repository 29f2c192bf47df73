using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantolo.Desktop;

/// <summary>
/// Notes when the window has been uncovered: what another window covered, or a minimised one lost, is on the screen no
/// more, though the pixels that a presenter keeps for it still have it. It starts uncovered.
/// </summary>
internal sealed unsafe class ExposureWatch : IDisposable
{
    private readonly GCHandle self;

    public ExposureWatch()
    {
        self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
    }

    /// <summary>Whether all of the window is to be shown again; a presenter also sets it, and clears it once shown.</summary>
    public bool IsUncovered { get; set; } = true;

    public void Dispose()
    {
        if (!self.IsAllocated)
            return;
        SDL_RemoveEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint watch, SDL_Event* e)
    {
        if (e->Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
            ((ExposureWatch)GCHandle.FromIntPtr(watch).Target!).IsUncovered = true;
        return true;
    }
}
