using System.Security.Cryptography;

namespace Vantolo.Server;

/// <summary>Brings players together: with the next stranger who asks for the same grade, with a friend, or with a boss.</summary>
internal sealed class Matchmaker(ServerContext server)
{
    private const int RoomKeyLength = 32;

    private readonly Lock gate = new();
    private readonly Dictionary<int, BattleSession> sessionsByUid = [];
    private readonly List<(Seat Seat, MatchSetup Setup)> waiting = [];

    /// <summary>Handles a request of a session that has been identified and is in no running match.</summary>
    public void Enter(BattleSession session, PVPGameMode mode, MatchRequest request)
    {
        Claim(session);
        var (account, seat) = server.Database.Transact(tx => ReadEntrant(tx, session, request));
        if (mode == PVPGameMode.VS_Friend && !string.IsNullOrEmpty(request.requestedRoomKey))
        {
            JoinFriend(seat, request.requestedRoomKey);
            return;
        }

        var maps = server.Maps.GetPlayable(request.grade);
        var boss = mode == PVPGameMode.VS_Bot ? BossChallenge.Find(server.Tables, account, request.currBossLevel) : null;
        if (maps.Count == 0 || (mode == PVPGameMode.VS_Bot && boss == null))
        {
            // Closing is the only refusal that a client which waits for a match notices.
            session.Refuse(BattleError.NotFound, maps.Count == 0 ? "That grade has no maps." : "That boss level is not open.");
            session.Close();
            return;
        }

        var map = maps.FirstOrDefault(known => known.id == request.map?.id) ?? maps[server.Random.Next(maps.Count)];
        string roomKey = RandomNumberGenerator.GetHexString(RoomKeyLength, lowercase: true);
        Place(seat, new MatchSetup(mode, roomKey, map, server.Tables.ReadMatchOptions(), boss));
    }

    /// <summary>
    /// Ends the connection that a player had before logging in again, with its request or match, so that the login reads
    /// the account as that match leaves it: a device that starts again is not told of what its older connection settles.
    /// </summary>
    public void LoggedIn(int uid)
    {
        BattleSession? older;
        lock (gate)
            older = sessionsByUid.GetValueOrDefault(uid);

        if (older != null)
        {
            older.Close();
            Leave(older);
        }
    }

    /// <summary>Cancels a session's request, or ends its match.</summary>
    public void Leave(BattleSession session)
    {
        lock (gate)
        {
            StopWaiting(session);
            if (IsCurrent(session))
                sessionsByUid.Remove(session.Uid);
        }

        session.Room?.Disconnected(session);
    }

    private static (Account, Seat) ReadEntrant(Transaction tx, BattleSession session, MatchRequest request)
    {
        var account = tx.FindAccount(session.Uid)!;
        var asked = request.user?.inventory?.items ?? [];
        var items = tx.GetItems(account.Uid)
            .Where(owned => owned is { itemId: not GameItemType.None, itemCount: > 0 })
            .Where(owned => asked.Any(item => item?.itemId == owned.itemId && item.itemCount > 0))
            .Select(owned => owned with { itemCount = 1 });
        var character = tx.FindCurrentCharacter(account);
        var info = new PlayerInfo(
            session.Id, account.Uid, account.Nick, "", account.Star, account.PlayLog, character, [.. items]);
        return (account, new Seat(info, session));
    }

    // A player has one connection: the older one is most likely dead, and two could play each other or spend one item twice.
    private void Claim(BattleSession session)
    {
        BattleSession? older;
        lock (gate)
        {
            older = sessionsByUid.GetValueOrDefault(session.Uid);
            sessionsByUid[session.Uid] = session;
            StopWaiting(session);
        }

        if (older != null && older != session)
        {
            older.Close();
            Leave(older);
        }
    }

    private void Place(Seat seat, MatchSetup setup)
    {
        lock (gate)
        {
            if (!IsFree(seat.Session!))
                return;

            if (setup.Boss != null)
            {
                new BattleRoom(server, setup, seat, setup.Boss.TakeSeat()).Open();
            }
            else if (setup.Mode == PVPGameMode.VS_Friend)
            {
                waiting.Add((seat, setup));
                seat.Session!.Emit("matched_room", new { roomKey = setup.RoomKey });
            }
            else if (!TryJoin(seat, offer => offer.Mode == setup.Mode && offer.Map.grade == setup.Map.grade))
            {
                waiting.Add((seat, setup));
            }
        }
    }

    private void JoinFriend(Seat seat, string roomKey)
    {
        lock (gate)
        {
            if (IsFree(seat.Session!) && !TryJoin(seat, offer => offer.RoomKey == roomKey))
                seat.Session!.Refuse(BattleError.InvalidFriendlyBattle, "That room is no longer open.");
        }
    }

    private bool TryJoin(Seat seat, Predicate<MatchSetup> suits)
    {
        int index = waiting.FindIndex(entry => suits(entry.Setup) && !entry.Seat.Session!.IsClosing);
        if (index < 0)
            return false;

        var (host, setup) = waiting[index];
        waiting.RemoveAt(index);
        new BattleRoom(server, setup, host, seat).Open();
        return true;
    }

    private void StopWaiting(BattleSession session) => waiting.RemoveAll(entry => entry.Seat.Session == session);

    private bool IsCurrent(BattleSession session) => sessionsByUid.GetValueOrDefault(session.Uid) == session;

    // While its request was being read, the session may have been replaced, or matched on an earlier request.
    private bool IsFree(BattleSession session) => IsCurrent(session) && !session.IsPlaying;
}
