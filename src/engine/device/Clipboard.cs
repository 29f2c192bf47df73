namespace Vantolo.Engine;

/// <summary>The text that the player has copied.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard that is shared with no other program.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
