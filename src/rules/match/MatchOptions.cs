namespace Vantolo.Rules;

/// <summary>
/// The timing of a match, in seconds, and its seeds. They come from the option table under the names of its keys; a value
/// outside sensible bounds is brought within them, so that a broken table cannot make turns that nobody could play.
/// </summary>
public sealed record MatchOptions
{
    public const double MinTurnTime = 1;
    public const double MaxTurnTime = 60;

    /// <summary>The longest that one event, or the pause between turns, may hold up a match.</summary>
    public const double MaxDelay = 10;

    /// <summary>The longest that a clear may take for each cell of its route.</summary>
    public const double MaxBlockDelay = 1;

    /// <summary>Seeds start here: a seed of 0 would make each board reshuffle by its own clock.</summary>
    public const int LowestSeed = 1;

    /// <summary>The fewest seeds that a table may offer, so that boards stay hard to foresee.</summary>
    public const int FewestSeeds = 1000;

    /// <summary>The time of the first turn.</summary>
    public double OpeningTurnTime { get; init; } = 10;

    /// <summary>The time that a clear takes for each cell of its route, which is painted cell by cell.</summary>
    public double BlockDelay { get; init; }

    /// <summary>The pause after a turn's events in which the turn timer fills up again.</summary>
    public double ChargingDelay { get; init; }

    public double ShuffleDelay { get; init; }

    /// <summary>The pause before the first turn.</summary>
    public double FirstTurnDelay { get; init; }

    /// <summary>The highest seed; seeds run from <see cref="LowestSeed"/> to this.</summary>
    public int SeedMax { get; init; } = FewestSeeds;

    public (double Max, double Min) FirstHalf { get; init; } = (MinTurnTime, MinTurnTime);

    public (double Max, double Min) SecondHalf { get; init; } = (MinTurnTime, MinTurnTime);

    /// <summary>The second half begins once the share of blocks left falls below this.</summary>
    public double SecondHalfShare { get; init; }

    /// <summary>Reads the options from a table, given as each key's number.</summary>
    /// <exception cref="FormatException">A value is not a finite number.</exception>
    public static MatchOptions Read(Func<string, double> option)
    {
        return new MatchOptions
        {
            OpeningTurnTime = Turn("turnTime"),
            BlockDelay = Bound("blockDelay", 0, MaxBlockDelay),
            ChargingDelay = Bound("timeChargingDelay", 0, MaxDelay),
            ShuffleDelay = Bound("shuffleDelay", 0, MaxDelay),
            FirstTurnDelay = Bound("firstTurnDelay", 0, MaxDelay),
            SeedMax = (int)Bound("seedMax", FewestSeeds, int.MaxValue - 1),
            FirstHalf = (Turn("maxTimeFirstHalf"), Turn("minTimeFirstHalf")),
            SecondHalf = (Turn("maxTimeSecondHalf"), Turn("minTimeSecondHalf")),
            SecondHalfShare = Bound("startSecondHalfProcess", 0, 1),
        };

        double Turn(string key) => Bound(key, MinTurnTime, MaxTurnTime);

        double Bound(string key, double min, double max)
        {
            double value = option(key);
            return double.IsFinite(value)
                ? Math.Clamp(value, min, max)
                : throw new FormatException($"The option \"{key}\" is not a number.");
        }
    }

    public bool IsSecondHalf(double shareLeft) => shareLeft < SecondHalfShare;

    /// <summary>
    /// The time of a turn that starts with this share of the blocks left. Within each half of a match the turns shorten
    /// from its longest time to its shortest as the board empties.
    /// </summary>
    public double TurnTime(double shareLeft)
    {
        var (half, from, to) = IsSecondHalf(shareLeft) ? (SecondHalf, SecondHalfShare, 0.0) : (FirstHalf, 1.0, SecondHalfShare);
        double progress = from > to ? (from - shareLeft) / (from - to) : 0;
        return Math.Round(double.Lerp(half.Max, half.Min, progress), 1);
    }

    /// <summary>The time that clearing a pair takes along a route of this many cells.</summary>
    public double ClearDelay(int routeCells) => BlockDelay * routeCells;

    /// <summary>
    /// The seconds that an event holds up the match: a clear for each cell of its route, an item for its effect, a reshuffle
    /// for its own time. Any other event takes none.
    /// </summary>
    public double EventDelay(GameEventType type, int routeCells, GameItemType item) => type switch
    {
        GameEventType.Block_Clear => ClearDelay(routeCells),
        GameEventType.Use_Item => ItemRules.DespawnDelay(item),
        GameEventType.Shuffle => ShuffleDelay,
        _ => 0,
    };

    public bool IsSeed(int seed) => seed >= LowestSeed && seed <= SeedMax;

    /// <summary>A seed drawn with a random source's draw between a lowest value and one past the highest.</summary>
    public int DrawSeed(Func<int, int, int> between) => between(LowestSeed, SeedMax + 1);
}
