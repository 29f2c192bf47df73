namespace Vantolo.Server;

/// <summary>A boss level as one player meets it.</summary>
/// <param name="Failures">How often the player has failed at this level.</param>
internal sealed record BossChallenge(SpecBoss Spec, int Failures)
{
    /// <summary>Null for a level that does not exist or that the player has not reached.</summary>
    public static BossChallenge? Find(GameTables tables, Account account, int level) =>
        level <= account.BossLevel && tables.FindBoss(level) is { } spec
            ? new BossChallenge(spec, level == account.BossLevel ? account.BossFailCount : 0)
            : null;

    /// <summary>The [upper, lower] percentages of its moves, ranked best first, between which the boss picks.</summary>
    public int[] GetRates()
    {
        int ease = Math.Min(Failures, Spec.maxDynamicDifficultyCount) * Spec.dynamicDifficulty;
        int lower = Math.Clamp(Spec.minBlockRate + ease, 0, 99);
        return [Math.Clamp(Spec.maxBlockRate + ease, lower, 100), lower];
    }

    public Seat TakeSeat() =>
        new(new PlayerInfo("", Seat.BossUid, Spec.localizeName, "", 0, new UserPlayLog(0, 0, 0), Spec.MakeCharacter(), []), null);
}
