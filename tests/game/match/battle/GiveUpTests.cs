using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>The question before giving up, on the real server, when the match comes to count while it is open.</summary>
public sealed class GiveUpTests : BattleTest
{
    [Fact]
    public void The_boss_clearing_after_the_clock_runs_out_turns_the_call_off_into_a_loss_that_the_question_names()
    {
        var player = BossMatch(Player("Mina"));
        var game = player.Game;
        int uid = UidOf(game);
        player.UntilTurn();
        var yes = AskToGiveUp(game);

        // The player's turn runs out behind the question, and the boss clears a pair on its own.
        game.UntilShows("Popup_Ask_Desc_GiveUp_Cleared", seconds: 60f);
        Assert.True(player.Board.State.Blocks.Count < player.Board.State.TotalBlockCount);
        game.TapAt(yes);
        Assert.Equal(0, Stored(uid).BossFailCount);
        game.Tap("Yes");

        game.UntilShows("Popup_Notice_Desc_GiveUp");
        Assert.Equal((1, 1), (Stored(uid).BossFailCount, Stored(uid).PlayLog.lose));
    }

    [Fact]
    public void The_opponents_first_clear_turns_the_call_off_into_a_loss_that_the_question_names()
    {
        var (mover, leaver) = Duel();
        int uid = UidOf(leaver.Game);
        var yes = AskToGiveUp(leaver.Game);

        mover.Move();
        leaver.Game.UntilShows("Popup_Ask_Desc_GiveUp_Cleared");
        leaver.Game.TapAt(yes);
        Assert.Equal(0, Stored(uid).PlayLog.lose);
        leaver.Game.Tap("Yes");

        leaver.Game.UntilShows("Popup_Notice_Desc_GiveUp");
        mover.Game.UntilShows("Popup_Notice_Desc_EnemyGiveUp");
        Assert.Equal(1, Stored(uid).PlayLog.lose);
    }

    private static int UidOf(TestGame game) => game.Use(() => UserDataManager.userInfo.uid);

    /// <summary>Opens the question before the match counts, and gives the place of its Yes.</summary>
    private static Vector2 AskToGiveUp(TestGame game)
    {
        game.Tap("ui/pause");
        game.Tap("Popup_Pause_GiveUp");
        game.UntilShows("Popup_Ask_Desc_CallOff");
        game.Run(0.5f);
        return GameDriver.CenterOf(game.FindAll<Button>()
            .Single(button => button.Node.GetAllInChildren<LocalizedText>().Exists(text => text.Term == "Yes")).Node);
    }

    private Account Stored(int uid) => StandIn.Server.Context.Database.Transact(tx => tx.FindAccount(uid))!;
}
