namespace Vantolo.Server;

/// <summary>The server cannot start, for a reason that its one-line message tells the person who started it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
