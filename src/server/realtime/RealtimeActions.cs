using System.Text.Json;

namespace Vantolo.Server;

/// <summary>Answers and relays real-time messages. The stored relation of two players decides what passes.</summary>
internal sealed class RealtimeActions(Database database, Presence presence, TimeProvider time)
{
    private const int MaxChatLength = 1000;
    private const int MaxRoomKeyLength = 64;

    // What one player tells another of its requests and removals, however it cycles through them: a few now and then,
    // which is more than changing one's mind takes, and too few to be a way of pestering anybody.
    private readonly RateLimit<(int From, int To)> relationNews = new(time, burst: 4, TimeSpan.FromMinutes(10));

    // What one player hears of requests and removals from everybody together, so that many accounts pester nobody more
    // than one can. What is held back still changed: the list shows it when it is next read.
    private readonly RateLimit<int> relationInbox = new(time, burst: 10, TimeSpan.FromMinutes(1) / 10);

    public void Handle(int uid, string text)
    {
        var message = Parse(text);
        switch (message?.action)
        {
            case "friends":
                ListOnline(uid, message.hash_id_list ?? []);
                break;
            case "propose" or "accept" or "remove":
                AnnounceRelation(uid, message.target_hash_id, message.action);
                break;
            case "frd_battle_invite":
                Invite(uid, message.target_hash_id, message.room_key);
                break;
            case "frd_battle_reject":
                TryTellFriend(uid, message.target_hash_id, "frd_battle_rejected", sender =>
                    new { rejector_uid = uid, rejector_nick = sender.Nick, rejector_hash = sender.HashId });
                break;
            case "send":
                Chat(uid, message);
                break;
            default:
                Refuse(uid, RealtimeError.BadMessage, "The message is not understood.", null);
                break;
        }
    }

    private void ListOnline(int uid, string?[] hashIds)
    {
        var sessions =
            from friend in database.Transact(tx => tx.GetFriends(uid))
            where friend.status == FriendStatus.Friend && hashIds.Contains(friend.hash_id)
            let connection = presence.Find(friend.uid)
            where connection != null
            select new { friend.uid, friend.hash_id, connection_id = connection.Id, push_id = "" };
        presence.TrySend(uid, new { action = "friends", data = sessions });
    }

    // The other side is told what is stored, not what was claimed: a request that crossed its own is an acceptance. It is
    // told once for each step of the relation, however often it is asked to, and of a removal only when the sender's own
    // removal ended a relation, which can make the other side drop its entry and nothing more. A step is used up only when
    // its news goes, so that one which an allowance held back can still be told when it is asked for again.
    private void AnnounceRelation(int uid, string? targetHashId, string action)
    {
        var (sender, targetUid, status) = FindRelation(uid, targetHashId);
        if (targetUid == 0)
            return;

        if (action == "remove")
        {
            var data = new { removed_uid = uid, removed_hash = sender.HashId };
            TryAnnounce(uid, targetUid, tx => tx.TryTakeRemoval(uid, targetUid), new { action = "removed", data });
        }
        else if (status == FriendStatus.Requested)
        {
            var data = new { proposed_uid = uid, proposed_nick = sender.Nick, proposed_hash = sender.HashId };
            TryAnnounce(uid, targetUid, tx => tx.TryMarkAnnounced(uid, targetUid), new { action = "proposed", data });
        }
        else if (status == FriendStatus.Friend && database.Transact(tx => tx.TryMarkAnnounced(uid, targetUid)))
        {
            // An acceptance answers the other side's own request, so nobody can be pestered with it.
            var data = new { accepted_uid = uid, accepted_nick = sender.Nick, accepted_hash = sender.HashId };
            presence.TrySend(targetUid, new { action = "accepted", data });
        }
    }

    private void TryAnnounce(int uid, int targetUid, Func<Transaction, bool> useUp, object message)
    {
        if (!relationNews.TryPass((uid, targetUid)))
            return;

        if (!relationInbox.TryPass(targetUid))
        {
            relationNews.Refund((uid, targetUid));
            return;
        }

        if (database.Transact(useUp))
        {
            presence.TrySend(targetUid, message);
            return;
        }

        // Nothing new: what was asked for has been told already, and costs nothing.
        relationNews.Refund((uid, targetUid));
        relationInbox.Refund(targetUid);
    }

    private void Invite(int uid, string? targetHashId, string? roomKey)
    {
        bool isDelivered = roomKey?.Length is > 0 and <= MaxRoomKeyLength
            && TryTellFriend(uid, targetHashId, "frd_battle_invited", sender =>
                new { invitor_uid = uid, invitor_nick = sender.Nick, invitor_hash = sender.HashId, room_key = roomKey });
        if (!isDelivered)
            Refuse(uid, RealtimeError.InviteBattleFail, "The invitation was not delivered.", targetHashId);
    }

    private void Chat(int uid, RealtimeMessage line)
    {
        string? targetHashId = line.extra_param?.target_hash_id;
        bool isDelivered = line.message is { Length: > 0 and <= MaxChatLength } text
            && TryTellFriend(uid, targetHashId, "received", sender => new
            {
                uid,
                nick = sender.Nick,
                line.message_type,
                message = OnOneLine(text),
                hash_id = sender.HashId,
                line.extra_param,
            });
        if (!isDelivered)
            Refuse(uid, RealtimeError.MessageFail, "The line was not delivered.", targetHashId);
    }

    private bool TryTellFriend(int uid, string? targetHashId, string action, Func<Account, object> makeData)
    {
        var (sender, targetUid, status) = FindRelation(uid, targetHashId);
        return status == FriendStatus.Friend && presence.TrySend(targetUid, new { action, data = makeData(sender) });
    }

    private (Account Sender, int TargetUid, FriendStatus? Status) FindRelation(int uid, string? targetHashId) =>
        database.Transact(tx =>
        {
            int targetUid = tx.FindAccountByHashId(targetHashId)?.Uid ?? 0;
            return (tx.FindAccount(uid)!, targetUid, tx.FindFriendStatus(uid, targetUid));
        });

    private void Refuse(int uid, RealtimeError statusCode, string message, string? targetHashId) =>
        presence.TrySend(uid, new { action = "error", message, statusCode, data = new WhisperParam(targetHashId) });

    // With a line break, a message could pass for a further line from somebody else.
    private static string OnOneLine(string text) =>
        string.Concat(text.ReplaceLineEndings(" ").Select(c => char.IsControl(c) ? ' ' : c));

    private static RealtimeMessage? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<RealtimeMessage>(text, Wire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
