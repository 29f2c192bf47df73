namespace Vantolo.Game;

/// <summary>A message to the real-time server; its action says which.</summary>
public class WebSocketReqBase(string action)
{
    public string action = action;
}

/// <summary>A message that names the player as its sender.</summary>
public abstract class WebSocketReqSigned(string action) : WebSocketReqBase(action)
{
    public int uid = UserDataManager.userInfo.uid;
    public string nick = UserDataManager.userInfo.nick;
    public string hash_id = UserDataManager.userInfo.hash_id;
}

/// <summary>A message from the player to one other player.</summary>
public abstract class WebSocketReqAddressed(string action, string target) : WebSocketReqSigned(action)
{
    public string target_hash_id = target;
}

/// <summary>Lists everyone on the friend list, to learn who is connected.</summary>
public sealed class SocketReqPacket_Friends() : WebSocketReqBase("friends")
{
    public string[] hash_id_list = [.. UserDataManager.userInfo.friends.Select(friend => friend.hash_id)];
}

/// <summary>A friend request.</summary>
public sealed class SocketReqPacket_ProposeFriend(string target) : WebSocketReqAddressed("propose", target);

/// <summary>The acceptance of a friend request.</summary>
public sealed class SocketReqPacket_AcceptFriend(string target) : WebSocketReqAddressed("accept", target);

/// <summary>The end of a relation, or the withdrawal or refusal of a request.</summary>
public sealed class SocketReqPacket_RemoveFriend(string target) : WebSocketReqAddressed("remove", target);

/// <summary>An invitation to a battle room.</summary>
public sealed class SocketReqPacket_InviteBattle(string target, string roomKey)
    : WebSocketReqAddressed("frd_battle_invite", target)
{
    public string room_key = roomKey;
}

/// <summary>The refusal of an invitation.</summary>
public sealed class SocketReqPacket_RejectBattle(string target) : WebSocketReqAddressed("frd_battle_reject", target);

/// <summary>A chat line; its addressee travels in <see cref="extra_param"/>.</summary>
public sealed class SocketReqPacket_SendChatting(string target, string message) : WebSocketReqSigned("send")
{
    public int message_type = 1;
    public string message = message;
    public WhisperParam extra_param = new() { target_hash_id = target };
}
