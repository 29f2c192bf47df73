namespace Vantolo.Server.Tests;

/// <summary>
/// Hostile clients that send each move the moment its turn is announced, before the delay that the turn's "next_turn" gave,
/// so as to farm matches at machine speed. The server's clock stands still while they do.
/// </summary>
public class PaceTests : BattleTest
{
    private const int Rounds = 12;
    private const int BossUid = -1;

    /// <summary>Further than the timers' allowance from the turn's beginning, which is at most a quarter of a second.</summary>
    private static readonly TimeSpan TooSoon = TimeSpan.FromSeconds(0.26);

    [Fact]
    public async Task Two_accounts_that_clear_a_pair_and_give_up_at_once_farm_nothing()
    {
        UseMap("AA BB");
        BattleClient[] both = [await ConnectAsync(), await ConnectAsync()];
        for (int round = 0; round < Rounds; round++)
        {
            var match = await PairAsync(both);
            await match.SendMoveNowAsync(match.Clear(Route(0, 0, 1, 0)));
            await match.Waiter.ActAsync("battle_give_up");

            (await match.ExpectAsync("battle_exit")).Has(new { calledOff = true });
        }

        Host.Store(tx => Assert.All(both, client =>
        {
            var account = tx.FindAccount(client.Uid)!;
            Assert.Equal((0, 0, new UserPlayLog(0, 0, 0)), (account.Star, account.Coin, account.PlayLog));
        }));

        // Just too soon, then at the moment the turn begins: the match counts, one turn's delay after it was announced.
        var paced = await PairAsync(both);
        var (clearer, quitter) = (paced.Mover, paced.Waiter);
        Host.Time.Advance(paced.TurnBegins - Host.Time.GetUtcNow() - TooSoon);
        await paced.SendMoveNowAsync(paced.Clear(Route(0, 0, 1, 0)));
        (await quitter.SyncAsync()).Has(new { curTurn = clearer.Uid });
        await paced.MoveAsync(paced.Clear(Route(0, 0, 1, 0)));
        await quitter.ActAsync("battle_give_up");

        var exit = await paced.ExpectAsync("battle_exit");
        Assert.Null(exit["calledOff"]);
        Totals(exit, clearer).Has(new { win = 1 });
    }

    /// <summary>The client sends the boss's moves itself, as a player's game does, and would climb the ladder in no time.</summary>
    [Fact]
    public async Task A_boss_ladder_climbed_by_sending_the_bosss_moves_at_once_is_not_climbed()
    {
        // The challenger's pair takes three cells and the boss's two.
        UseMap("A.A BB.");
        var client = await ConnectAsync();
        for (int round = 0; round < Rounds; round++)
        {
            var match = await ChallengeAsync(client);
            await match.SendMoveNowAsync(match.Clear(Route(0, 1, 1, 1, 2, 1)));
            var bossClear = new { uid = BossUid, team = "red", gPos = Route(0, 0, 1, 0) };
            await client.ActAsync("end_turn", new { uid = BossUid, eventList = new[] { new { eventType = 1, extra = bossClear } } });
            (await client.SyncAsync()).Has(new { curTurn = client.Uid });
            await client.ActAsync("battle_give_up");

            (await client.ExpectAsync("battle_exit")).Has(new { calledOff = true });
        }

        Host.Store(tx => Assert.Equal((1, 0), (tx.FindAccount(client.Uid)!.BossLevel, tx.GetBossRewards(client.Uid).Count)));

        // The boss's move too waits for its turn to begin; then the level is won.
        var paced = await ChallengeAsync(client);
        await paced.MoveAsync(paced.Clear(Route(0, 1, 1, 1, 2, 1)));
        Host.Time.Advance(paced.TurnBegins - Host.Time.GetUtcNow() - TooSoon);
        await paced.SendMoveNowAsync(paced.Clear(Route(0, 0, 1, 0)));
        (await client.SyncAsync()).Has(new { curTurn = BossUid });
        await paced.MoveAsync(paced.Clear(Route(0, 0, 1, 0)));

        Totals(await paced.ExpectAsync("battle_result"), client).Has(new { win = 1, currBossLevel = 2 });
    }

    private async Task<TestMatch> PairAsync(BattleClient[] clients)
    {
        foreach (var client in clients)
            await client.AskAsync("matching_player");
        return await (await TestMatch.JoinAsync(Host, clients)).BeginAsync();
    }
}
