namespace Vantolo.Game;

/// <summary>One chat line and its sender.</summary>
public sealed record MessageHistory(string nick, string message, string hash_id);
