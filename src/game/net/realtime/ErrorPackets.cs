namespace Vantolo.Game;

/// <summary>A refusal, from either socket.</summary>
public sealed class SocketResPacket_Error : WebSocketResBase
{
    public string message = "";
    public ErrorType statusCode;
    public object? data;

    /// <summary>What was refused.</summary>
    public enum ErrorType
    {
        MessageFail = 410,
        InviteBattleFail = 411,
        InvalidFriendlyBattle = 412,
    }

    public SocketResPacket_Error_MessageFail_Base GetErrorData() => statusCode == ErrorType.MessageFail
        ? WireJson.As<SocketResPacket_Error_MessageFail>(data) ?? new()
        : new SocketResPacket_Error_MessageFail_Base();
}

/// <summary>The details of a refusal that has none.</summary>
public class SocketResPacket_Error_MessageFail_Base;

/// <summary>Names the friend whom a chat line did not reach.</summary>
public sealed class SocketResPacket_Error_MessageFail : SocketResPacket_Error_MessageFail_Base
{
    public string target_hash_id = "";
}
