namespace Vantolo.Server;

/// <summary>How a match ended for one side.</summary>
internal enum Outcome
{
    Win,
    Lose,
    Draw,

    /// <summary>Lost by leaving, which earns nothing.</summary>
    Quit,

    /// <summary>Nobody cleared a pair, so the match changes nothing.</summary>
    Void,
}

/// <summary>Turns the outcome of a match into a player's new totals.</summary>
internal static class Settlement
{
    /// <summary>The matches between the same two accounts that pay in a day; random matches and friends' rooms alike.</summary>
    public const int PaidMatchesPerPair = 10;

    private const int StarsForWin = 20;
    private const int StarsForLoss = 10;
    private const int StarsPerTier = 100;
    private const int CoinsPerBossLevel = 10;

    private static readonly TimeSpan PairWindow = TimeSpan.FromHours(24);

    /// <summary>
    /// Whether a match that counts pays: between two players, only a few times a day, so that two accounts of one player
    /// cannot farm each other however quickly they finish matches. One that pays is noted. A boss is no pair.
    /// </summary>
    public static bool TryPay(this Transaction tx, MatchSetup match, Seat[] seats, DateTimeOffset now)
    {
        if (match.Boss != null)
            return true;

        var (uid, otherUid) = (seats[0].Uid, seats[1].Uid);
        if (tx.CountPaidMatches(uid, otherUid, since: now - PairWindow) >= PaidMatchesPerPair)
            return false;

        tx.RecordPaidMatch(uid, otherUid, now, forgetBefore: now - PairWindow);
        return true;
    }

    /// <summary>
    /// Stores what the match changes for one player and returns the new totals. A match that does not
    /// <paramref name="pay"/> is only written in the player's record: it pays and takes nothing, the items used included.
    /// </summary>
    public static PlayerResult Settle(this Transaction tx, MatchSetup match, Seat seat, Outcome outcome, bool pay = true)
    {
        var account = tx.FindAccount(seat.Uid)!;
        if (outcome != Outcome.Void && !pay)
        {
            account = account with { PlayLog = Recorded(account.PlayLog, outcome) };
            tx.SaveProgress(account);
        }
        else if (outcome != Outcome.Void)
        {
            account = WithRewards(account, match, outcome);
            if (match.Boss?.Spec.level == account.BossLevel)
                account = tx.AdvanceBossLadder(account, outcome);
            tx.SaveProgress(account);
            foreach (var item in seat.UsedItems)
                tx.AddItems(seat.Uid, item, -1);
        }

        var log = account.PlayLog;
        return new PlayerResult(
            account.Uid, account.Nick, account.Tier, account.Coin, account.Star, log.win, log.lose, log.draw,
            account.BossLevel, account.BossFailCount, tx.GetItems(seat.Uid));
    }

    private static Account WithRewards(Account account, MatchSetup match, Outcome outcome)
    {
        // Even a loss pays, so that a handful of matches buys a costume however they go.
        var (forWin, forDraw, forLoss) = match.Mode switch
        {
            PVPGameMode.VS_Bot => (100 + CoinsPerBossLevel * match.Boss!.Spec.level, 70, 40),
            PVPGameMode.VS_Friend => (100, 70, 50),
            _ => (180, 110, 70),
        };
        var (coins, stars) = outcome switch
        {
            Outcome.Win => (forWin, StarsForWin),
            Outcome.Draw => (forDraw, 0),
            _ => (outcome == Outcome.Quit ? 0 : forLoss, -StarsForLoss),
        };
        int star = match.Mode == PVPGameMode.VS_Single ? Math.Max(account.Star + stars, 0) : account.Star;
        return account with
        {
            Coin = Math.Min(account.Coin + coins, Account.MaxCoin),
            Star = star,
            Tier = star / StarsPerTier,
            PlayLog = Recorded(account.PlayLog, outcome),
        };
    }

    private static UserPlayLog Recorded(UserPlayLog log, Outcome outcome) => outcome switch
    {
        Outcome.Win => log with { win = log.win + 1 },
        Outcome.Draw => log with { draw = log.draw + 1 },
        _ => log with { lose = log.lose + 1 },
    };

    private static Account AdvanceBossLadder(this Transaction tx, Account account, Outcome outcome)
    {
        if (outcome != Outcome.Win)
            return account with { BossFailCount = account.BossFailCount + 1 };

        tx.UnlockBossReward(account.Uid, account.BossLevel);
        return account with { BossLevel = account.BossLevel + 1, BossFailCount = 0 };
    }
}
