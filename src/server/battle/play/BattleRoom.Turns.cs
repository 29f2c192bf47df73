using System.Text.Json;

namespace Vantolo.Server;

// The turn loop. Everything here runs under the room's lock.
internal sealed partial class BattleRoom
{
    private const int TimeOutsPerReshuffle = 2;
    private const int MaxTimeOutsInARow = 10;

    /// <summary>
    /// How much sooner than its delay a move may come: timers that fire a little early, or count from a little before the
    /// turn was sent, must not lose an honest player's move.
    /// </summary>
    private static readonly TimeSpan TimerSlack = TimeSpan.FromSeconds(0.1);

    private Seat mover;
    private Seat? justMoved;
    private int timeOutsInARow;
    private (long StartedAt, double Delay, double Time) turn;
    private ITimer? alarm;
    private int alarmNumber;

    private bool HasTurn(Seat seat) => match.Phase == MatchPhase.Playing && seat == mover;

    /// <summary>
    /// The delay that the turn's "next_turn" announced has passed since it was sent: a move, the boss's included, comes
    /// no sooner. Both players' games show that delay, so a move that does not wait for it plays faster than any player can.
    /// </summary>
    private bool HasTurnBegun => server.Time.GetElapsedTime(turn.StartedAt) >= TimeSpan.FromSeconds(turn.Delay) - TimerSlack;

    private void Begin()
    {
        match.Begin();
        var (events, duration) = match.Board.IsMatchExist() ? (TurnEvent.EmptyList, 0) : Reshuffle(ShuffleReason.NoMatch);
        StartTurn(events, duration + setup.Options.FirstTurnDelay, setup.Options.OpeningTurnTime);
    }

    private void Play(Move move)
    {
        match = move.After;
        if (move.Item != GameItemType.None)
            mover.UsedItems.Add(move.Item);

        timeOutsInARow = 0;
        justMoved = mover;
        PassTurn(move.Events, move.Duration);

        // A legal move includes its reshuffle, so a board without a move is empty or can never have one.
        if (match.IsPlayedOut)
            End();
    }

    private void TimeOut()
    {
        justMoved = null;
        bool isAbandoned = ++timeOutsInARow == MaxTimeOutsInARow;
        bool reshuffles = timeOutsInARow % TimeOutsPerReshuffle == 0 && !isAbandoned;
        var (events, duration) = reshuffles ? Reshuffle(ShuffleReason.SecondTimeOver) : (TurnEvent.EmptyList, 0);
        PassTurn(events, duration);
        if (isAbandoned)
            End();
    }

    private (JsonElement Events, double Duration) Reshuffle(ShuffleReason reason)
    {
        int seed = setup.Options.DrawSeed(server.Random.Next);
        match.Board.Reshuffle(seed);
        double delay = setup.Options.ShuffleDelay;
        return (TurnEvent.ShuffleList(delay, seed, reason), delay);
    }

    private void PassTurn(JsonElement events, double duration)
    {
        mover = Opponent(mover);
        StartTurn(events, duration + setup.Options.ChargingDelay, setup.Options.TurnTime(match.ShareLeft));
    }

    private void StartTurn(JsonElement events, double delay, double turnTime)
    {
        turn = (server.Time.GetTimestamp(), delay, turnTime);
        firstClear.Note(TurnEvent.Kinds(events));
        SetAlarm(TimeSpan.FromSeconds(delay + turnTime), TimeOut);
        Broadcast("next_turn", new NextTurnReply(mover.Uid, turnTime, delay, timeOutsInARow > 0 ? 1 : 0, mover.Team, events));
    }

    private BoardSyncReply DescribeTurn()
    {
        var board = match.Board;
        string cells = GameJsonData.WriteCells(
            board.Width, board.Height, cell => board.Blocks.GetValueOrDefault(cell)?.BlockString);
        double age = Math.Round(server.Time.GetElapsedTime(turn.StartedAt).TotalMilliseconds);
        return new BoardSyncReply(true, cells.Split(','), mover.Uid, mover.Team, turn.Time, age, turn.Delay);
    }

    private void SetAlarm(TimeSpan wait, Action ring)
    {
        alarm?.Dispose();
        int number = ++alarmNumber;
        alarm = server.Time.CreateTimer(_ => RingIfCurrent(), null, wait, Timeout.InfiniteTimeSpan);

        // A timer that was replaced may already have fired and be waiting for the lock.
        void RingIfCurrent()
        {
            lock (gate)
            {
                if (number == alarmNumber && !IsOver)
                    ring();
            }
        }
    }
}
