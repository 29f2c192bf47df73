using System.Text.Json.Serialization;

namespace Vantolo.Game;

/// <summary>A message from the real-time server; its action says which.</summary>
public class WebSocketResBase
{
    public string action = "";
}

/// <summary>A friends reply without its list. No message carries it.</summary>
public sealed class WebSocketRes_GetFriends : WebSocketResBase;

/// <summary>Those of the friends asked about who are connected.</summary>
public sealed class SocketResPacket_Friends : WebSocketResBase
{
    public FriendSession[] data = [];
}

/// <summary>A connected friend.</summary>
public sealed class FriendSession
{
    public int uid;
    public string hash_id = "";
    public string connection_id = "";
    public string push_id = "";
}

/// <summary>Someone asks to be friends.</summary>
public sealed class SocketResPacket_ProposeFriend : WebSocketResBase
{
    [JsonRequired] public ProposeData data = new();
}

/// <summary>The player who asks.</summary>
public sealed class ProposeData
{
    public int proposed_uid;
    public string proposed_nick = "";
    public string proposed_hash = "";
}

/// <summary>A friend request was accepted.</summary>
public sealed class SocketResPacket_AcceptFriend : WebSocketResBase
{
    [JsonRequired] public AcceptData data = new();
}

/// <summary>The player who accepted.</summary>
public sealed class AcceptData
{
    public int accepted_uid;
    public string accepted_nick = "";
    public string accepted_hash = "";
}

/// <summary>A player ended the relation with this one.</summary>
public sealed class SocketResPacket_RemoveFriend : WebSocketResBase
{
    [JsonRequired] public RemoveData data = new();
}

/// <summary>The player who ended it.</summary>
public sealed class RemoveData
{
    public int removed_uid;
    public string removed_hash = "";
}

/// <summary>A friend invites the player to a battle.</summary>
public sealed class SocketResPacket_InviteBattle : WebSocketResBase
{
    [JsonRequired] public InviteData data = new();
}

/// <summary>The friend who invites, and the room to join.</summary>
public sealed class InviteData
{
    public int invitor_uid;
    public string invitor_nick = "";
    public string invitor_hash = "";
    public string room_key = "";
}

/// <summary>An invitation was turned down.</summary>
public sealed class SocketResPacket_RejectBattle : WebSocketResBase
{
    public RejectData data = new();
}

/// <summary>The friend who turned it down.</summary>
public sealed class RejectData
{
    public int rejector_uid;
    public string rejector_nick = "";
    public string rejector_hash = "";
}

/// <summary>A chat line has come.</summary>
public sealed class SocketResPacket_ReceiveChatting : WebSocketResBase
{
    [JsonRequired] public ReceviedMessage data = new();

    public MessageHistory GetMessageHistory() => new(data.nick, data.message, data.hash_id);
}

/// <summary>A chat line and its sender.</summary>
public sealed class ReceviedMessage
{
    public int uid;
    public string nick = "";
    public int message_type;
    public string message = "";
    public string hash_id = "";
    public WhisperParam extra_param = new();
}

/// <summary>The addressee of a chat line.</summary>
public sealed class WhisperParam
{
    public string target_hash_id = "";
}
