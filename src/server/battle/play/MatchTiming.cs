using System.Globalization;

namespace Vantolo.Server;

/// <summary>
/// The options that a match is played with: those proposed, within bounds, and the option table's for the rest.
/// </summary>
internal sealed class MatchTiming
{
    private const double MaxDelay = 10;
    private const double MinTurnTime = 1;
    private const double MaxTurnTime = 60;
    private const int FewestSeeds = 1000;

    private readonly (double Max, double Min) firstHalf;
    private readonly (double Max, double Min) secondHalf;
    private readonly double secondHalfShare;
    private readonly double blockDelay;
    private readonly int seedMax;
    private readonly Random random;

    public MatchTiming(MatchOption? asked, GameTables tables, Random random)
    {
        this.random = random;
        OpeningTurnTime = Turn(asked?.turnTime, "turnTime");
        ChargingDelay = Bound(asked?.timeChargingDelay, "timeChargingDelay", 0, MaxDelay);
        ShuffleDelay = Bound(asked?.shuffleDelay, "shuffleDelay", 0, MaxDelay);
        FirstTurnDelay = Bound(asked?.firstTurnDelay, "firstTurnDelay", 0, MaxDelay);
        firstHalf = (Turn(asked?.maxTimeFirstHalf, "maxTimeFirstHalf"), Turn(asked?.minTimeFirstHalf, "minTimeFirstHalf"));
        secondHalf = (Turn(asked?.maxTimeSecondHalf, "maxTimeSecondHalf"), Turn(asked?.minTimeSecondHalf, "minTimeSecondHalf"));
        secondHalfShare = Bound(asked?.startSecondHalfProcess, "startSecondHalfProcess", 0, 1);
        blockDelay = tables.GetNumber("blockDelay");
        seedMax = (int)Bound(asked?.seedMax, "seedMax", FewestSeeds, int.MaxValue);

        double Turn(double? value, string key) => Bound(value, key, MinTurnTime, MaxTurnTime);

        double Bound(double? value, string key, double min, double max) =>
            Math.Clamp(value ?? double.Parse(tables.GetText(key), CultureInfo.InvariantCulture), min, max);
    }

    public double OpeningTurnTime { get; }

    /// <summary>The pause after a turn's events in which the turn timer fills up again.</summary>
    public double ChargingDelay { get; }

    public double ShuffleDelay { get; }

    public double FirstTurnDelay { get; }

    /// <summary>
    /// Within each half of a match the turns shorten from its longest time to its shortest as the board empties.
    /// </summary>
    public double TurnTime(double shareLeft)
    {
        var (half, from, to) = shareLeft < secondHalfShare
            ? (secondHalf, secondHalfShare, 0.0)
            : (firstHalf, 1.0, secondHalfShare);
        double progress = from > to ? (from - shareLeft) / (from - to) : 0;
        return Math.Round(double.Lerp(half.Max, half.Min, progress), 1);
    }

    /// <summary>The seconds for which an event may hold up the match. A clear needs time for each cell of its route.</summary>
    public double LongestDelay(TurnEvent step) =>
        step is { eventType: GameEventType.Block_Clear, extra.gPos: { } route } ? MaxDelay + blockDelay * route.Length : MaxDelay;

    /// <summary>Never 0, which a client takes to mean its own clock.</summary>
    public int NextSeed() => random.Next(seedMax) + 1;
}
