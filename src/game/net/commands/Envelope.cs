using System.Text.Json;

namespace Vantolo.Game;

/// <summary>The envelope of every reply. Only <see cref="code"/> and <see cref="data"/> are read.</summary>
public sealed class ResPacketBase
{
    public int status;
    public int code;
    public string? message;
    public JsonElement data;
}

/// <summary>A reply that carries nothing.</summary>
public sealed class Empty;
