using Microsoft.Extensions.Logging;

namespace Vantolo.Server;

/// <summary>
/// One match, from the matched reply to the result. Its players' sockets and its timer call in from their own threads, and
/// a packet that is late, repeated, out of turn or illegal is dropped.
/// </summary>
internal sealed partial class BattleRoom
{
    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(60);

    private readonly Lock gate = new();
    private readonly ServerContext server;
    private readonly MatchSetup setup;
    private readonly Seat[] seats;
    private readonly int dealSeed;
    private readonly FirstClear firstClear = new();

    // Replaced by each move, and read without the lock to see whether the match is over.
    private volatile MatchState match;

    public BattleRoom(ServerContext server, MatchSetup setup, Seat first, Seat second)
    {
        this.server = server;
        this.setup = setup;
        seats = [first, second];
        first.Info = first.Info with { team = "blue" };
        second.Info = second.Info with { team = "red" };
        (var board, dealSeed) = setup.Deal(server.Random);
        match = new MatchState(board);

        // A challenger opens against a boss; between players it is a toss.
        mover = setup.Boss != null ? first : seats[server.Random.Next(seats.Length)];
    }

    public bool IsOver => match.Phase == MatchPhase.Over;

    /// <inheritdoc cref="FirstClear"/>
    private bool HasPlay => firstClear.HasPlay;

    /// <summary>Seats the players and tells them of the match.</summary>
    public void Open()
    {
        lock (gate)
        {
            foreach (var seat in seats)
                seat.Session?.Room = this;

            PlayerInfo[] players = [.. seats.Select(seat => seat.Info)];
            var (map, boss) = (setup.Map, setup.Boss?.GetRates());
            var reply = new MatchedReply(
                players, map.grade, map.id, dealSeed, setup.RoomKey, boss, map.GetGameMapData().Fingerprint());
            SetAlarm(ReadyTimeout, () => End(leaver: seats.First(seat => !seat.IsReady)));
            Broadcast(setup.Boss != null ? "matched_bot" : "matched_player", reply);
        }
    }

    public void Ready(BattleSession session, RoomRequest request) => Act(session, request, seat =>
    {
        seat.IsReady = true;
        if (match.Phase == MatchPhase.Versus && seats.All(side => side.IsReady))
            Begin();
    });

    public void Touch(BattleSession session, TouchRequest request) => Act(session, request, seat =>
    {
        // The tap that completes a pair is sent after the move itself, when the turn has already passed on.
        if (seat == justMoved)
            justMoved = null;
        else if (!HasTurn(seat))
            return;

        Opponent(seat).Session?.Emit("block_touch", new { request.x, request.y, request.uid });
    });

    public void PickItem(BattleSession session, PickItemRequest request) => Act(session, request, seat =>
    {
        if (HasTurn(seat) && (request.itemId == GameItemType.None || seat.Holds(request.itemId)))
            Broadcast("pickup_item", new { request.uid, request.itemId });
    });

    public void EndTurn(BattleSession session, EndTurnRequest request)
    {
        bool forBoss = request.uid == Seat.BossUid && setup.Boss != null;
        Act(session, forBoss ? request with { uid = session.Uid } : request, sender =>
        {
            bool hasTurn = HasTurn(forBoss ? Opponent(sender) : sender);
            if (hasTurn && HasTurnBegun && Move.Check(request.eventList, match, mover, setup.Options) is { } move)
                Play(move);
        });
    }

    /// <summary>
    /// Before the first pair has gone, giving up is calling the match off, which costs and pays nothing. A player who agreed
    /// only to that is not held to a loss when a pair has gone meanwhile: the request is dropped, and their game, which
    /// hears of the pair, asks them again.
    /// </summary>
    public void GiveUp(BattleSession session, GiveUpRequest request) => Act(session, request, seat =>
    {
        if (!request.onlyIfCalledOff || !HasPlay)
            End(seat);
    });

    public void Sync(BattleSession session, RoomRequest request)
    {
        // Sent under the lock, so that the answer cannot overtake the turn that it describes, nor follow the next.
        lock (gate)
        {
            bool inPlay = match.Phase == MatchPhase.Playing && IsFrom(session, request);
            session.Emit("board_sync", inPlay ? DescribeTurn() : BoardSyncReply.NotInPlay);
        }
    }

    public void Disconnected(BattleSession session)
    {
        lock (gate)
        {
            // Before the first pair it costs nothing: that is also how a client leaves an opponent who never got ready.
            if (!IsOver)
                End(SeatOf(session), isStopping: server.Stopping.IsCancellationRequested);
        }
    }

    private void Act(BattleSession session, RoomRequest request, Action<Seat> action)
    {
        lock (gate)
        {
            if (!IsOver && IsFrom(session, request))
                action(SeatOf(session));
        }
    }

    /// <summary>
    /// Stores the outcome, then announces it. Without a <paramref name="leaver"/> the areas decide. A match without play, or
    /// one that the server's stopping ends, is called off: it changes nothing, and both are told so with an exit. One that
    /// counts between two players who have had their day's paid matches with each other is recorded, and pays nothing.
    /// </summary>
    private void End(Seat? leaver = null, bool isStopping = false)
    {
        bool counts = HasPlay && !isStopping;
        match.End();
        alarm?.Dispose();
        var humans = Array.FindAll(seats, seat => seat.Session != null);
        try
        {
            var (totals, pays) = server.Database.Transact(tx =>
            {
                bool paid = !counts || tx.TryPay(setup, seats, server.Time.GetUtcNow());
                return (Array.ConvertAll(humans, seat => tx.Settle(setup, seat, Judge(seat), paid)), paid);
            });
            var teams = Array.ConvertAll(seats, seat => new TeamResult(seat.Team, [seat.Uid], match.AreaOf(seat.Team)));
            var reply = new ResultReply(teams, totals, leaver?.Uid, !counts, unpaid: !pays);
            Broadcast(leaver == null && counts ? "battle_result" : "battle_exit", reply);
        }
        catch (Exception error)
        {
            // Totals that were not stored must not be announced, and nobody should be left waiting for them.
            server.LoggerFactory.CreateLogger<BattleRoom>().LogError(error, "The result of a match could not be stored.");
            foreach (var seat in humans)
                seat.Session!.Close();
        }

        Outcome Judge(Seat seat)
        {
            if (!counts)
                return Outcome.Void;
            if (leaver != null)
                return seat == leaver ? Outcome.Quit : Outcome.Win;

            int lead = match.AreaOf(seat.Team) - match.AreaOf(Opponent(seat).Team);
            return lead switch { > 0 => Outcome.Win, < 0 => Outcome.Lose, _ => Outcome.Draw };
        }
    }

    private bool IsFrom(BattleSession session, RoomRequest request) =>
        request.uid == session.Uid && request.roomKey == setup.RoomKey;

    private Seat SeatOf(BattleSession session) => seats.First(seat => seat.Session == session);

    private Seat Opponent(Seat seat) => seat == seats[0] ? seats[1] : seats[0];

    private void Broadcast(string eventName, object packet)
    {
        foreach (var seat in seats)
            seat.Session?.Emit(eventName, packet);
    }
}
