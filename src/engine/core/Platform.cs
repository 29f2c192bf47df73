using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Vantolo.Engine;

/// <summary>What a host gives the game: folders, time, a log and the device's services.</summary>
public sealed partial class Platform
{
    /// <summary>The folder in which this device's files persist between runs.</summary>
    public required string DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public ILogger Logger { get; init; } = NullLogger.Instance;

    public Language Language { get; init; } = Language.English;

    /// <summary>
    /// Takes work that only spares a later frame some time, to do on another thread. Without it, art is prepared when it
    /// is needed, and so every frame is exact.
    /// </summary>
    public Action<Action>? WarmUp { get; init; }

    /// <summary>
    /// Told when the game has freed a good deal of native memory, for a host whose allocator keeps freed memory until it
    /// is asked to give it back to the system.
    /// </summary>
    public Action? MemoryFreed { get; init; }

    /// <summary>The source behind <see cref="Rng"/>; a seeded one makes a run repeatable.</summary>
    public Random Random { get; init; } = new();
}
