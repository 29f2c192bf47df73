namespace Vantolo.Rules;

/// <summary>A layout is malformed; the message says how.</summary>
public sealed class LayoutException(string message) : FormatException(message);
