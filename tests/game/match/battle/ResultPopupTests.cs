/*
 * Ends a scripted battle with battle_exit and follows the result popup to the rank page or the
 * lobby. Coin and rank changes come from the packet's new totals against the account's starting
 * values, whoever left.
 */
namespace Vantolo.Game.Tests;

public sealed class ResultPopupTests : ScriptedBattleTest
{
    // The account starts with 100 coins and 30 rank points.
    [Theory]
    [InlineData(PVPGameMode.VS_Single, Rival, 1334, 30, "+1,234", null)]
    [InlineData(PVPGameMode.VS_Single, Me, 100, 18, null, "sfx_rank_down")]
    [InlineData(PVPGameMode.VS_Single, Rival, 150, 45, "+50", "sfx_rank_up")]
    [InlineData(PVPGameMode.VS_Friend, Rival, 100, 30, null, null)]
    public void The_rank_page_follows_the_points_and_not_the_outcome(
        PVPGameMode mode, int leaver, int coin, int star, string? coinLine, string? rankSound)
    {
        Begin("AABB CCDD");
        PVPGameManager.gameMode = mode;
        NextTurn(Me);
        Post("battle_exit", new
        {
            exitUserId = leaver,
            teams = Array.Empty<object>(),
            playersData = new[] { new { uid = Me, coin, star } },
        });
        // The exit ends the battle socket, so no marker can follow it: wait for its notice without letting time pass.
        Until(() => Game.Shows(leaver == Me ? "Popup_Notice_Desc_GiveUp" : "Popup_Notice_Desc_EnemyGiveUp"));
        Game.Tap("OK");

        var popup = Game.UntilPopup<PopupIngameResult>();
        Assert.Equal(leaver == Me ? GameStatus.Lose : GameStatus.Win, popup.status);
        Assert.Equal(coinLine, Game.VisibleTexts().SingleOrDefault(text => text.StartsWith('+')));

        // Earlier sounds are dropped so that the check below hears just the rank page.
        Player.Sounds.Clear();
        Game.Tap("Popup_Result_Continue");
        // A friend match has no rank page; Continue leads straight to the lobby.
        if (mode == PVPGameMode.VS_Friend)
        {
            Game.UntilScene(E_SCENE.Lobby);
            return;
        }

        Game.UntilShows("Popup_Result_ToLobby");
        // The page opens on the old 30 points and has reached the new total two seconds later.
        Assert.Equal("30", Game.Find<RankPanel>().textRank.Text);
        Game.Run(2f);
        Assert.Equal(rankSound, Player.Sounds.SingleOrDefault(sound => sound is "sfx_rank_up" or "sfx_rank_down"));
        Assert.Equal(star.Grouped(), Game.Find<RankPanel>().textRank.Text);
    }
}
