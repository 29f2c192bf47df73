/*
 * Lets several lobby flows collide, such as rewards, notices, a purchase, rule pages and
 * invitations from friends, and checks that none is lost or answered out of turn. Where friends
 * are involved, one game sends an invitation while the other is busy, and the test then works
 * through what lies on the busy player's screen. The order of the steps is what makes the flows
 * overlap, so moving a tap can empty a test of its meaning.
 */
using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>The lobby's flows when they meet: each owns the same popup stack and the same overlay.</summary>
public sealed class LobbyInterruptionTests : FriendsTest
{
    private const string Accept = "PopupAsk_Invite_Battle_Yes";

    [Fact]
    public void Notices_coins_and_boss_rewards_at_one_entry_all_have_their_turn()
    {
        int uid = StandIn.CreateAccount();
        foreach (int level in (int[])[1, 2])
            StandIn.Server.Context.Database.Transact(tx => tx.UnlockBossReward(uid, level));
        var game = StandIn.Launch().UntilTitleIsReady();
        int coins = UserDataManager.userInfo.coin;
        // A finished match leaves its coins in this static field; setting it by hand gives the
        // lobby coins to show without playing one.
        SceneLobby.registeredEarndCoin = 100;
        game.EnterLobby();

        var seen = new List<E_Popup>();
        // Half a second passes before each look so that the next popup has time to come; the first
        // look that finds none ends the loop.
        for (game.Run(0.5f); game.TopPopup != E_Popup.Null; game.Run(0.5f))
        {
            game.Shot($"entry-{seen.Count}");
            var popup = Assert.Single(game.FindAll<Popup>());
            seen.Add(popup.type);
            // The expected total grows by the coins that the reward popups list, and a popup of
            // another type adds 0.
            coins += (popup as PopupGetReward)?.Rewards.Where(gain => gain.type == ItemType.Coin).Sum(gain => gain.count) ?? 0;
            game.Back();
        }

        Assert.Equal(
            [E_Popup.PopupGetReward, E_Popup.PopupGetReward, E_Popup.PopupEventNotification, E_Popup.PopupEventNotification],
            seen);
        Assert.Contains(coins.Grouped(), game.VisibleTexts());
    }

    [Fact]
    public void An_invitation_waits_under_a_purchase_and_its_reward()
    {
        var (mina, juno) = TwoFriends();
        juno.Tap(juno.Find<CoinPanel>());
        juno.Run(0.5f);
        juno.Tap(juno.FindAll<IAPProductPanel>()[0].Node.GetAllInChildren<Button>().Single());
        juno.UntilShows("Store_NoMoney");
        TapInRow(mina, "Juno", "ui/swords");
        // The invitation has arrived while the purchase is still open, yet the purchase's confirm
        // button must go on taking taps.
        juno.UntilShows("PopupAsk_Invite_Battle");

        juno.Tap("Store_Confirm");
        juno.UntilPopup<PopupGetReward>();
        juno.Tap("OK");
        juno.Tap(Accept);

        juno.UntilScene(E_SCENE.Game);
        mina.UntilScene(E_SCENE.Game);
    }

    [Fact]
    public void Rule_pages_stand_still_under_an_invitation_and_its_join_and_go_on_when_that_fails()
    {
        var (mina, juno) = TwoFriends();
        juno.Use();
        FirstRun.Teach(new Tutorial_Third());
        juno.UntilShows(Beginner.TapCue);
        TapInRow(mina, "Juno", "ui/swords");
        juno.UntilShows("PopupAsk_Invite_Battle");
        // Mina withdraws while Juno's question is still open, so accepting it is bound to fail.
        mina.Tap("Cancel");

        juno.Tap(Accept);
        // This tap would turn the rule page if the pages were listening during the join; finding
        // the first page afterwards shows that they were not.
        juno.TapAt(Vector2.Zero);
        Dismiss(juno, "Popup_Notice_Desc_FriendlyMatchFail");
        juno.Step();

        // The text has to be fully typed here, so that the next tap turns the page and does not
        // merely finish the text.
        Assert.True(juno.Shows("Tutorial_Third_01") && juno.Find<Typewriter>().IsFinished);
        juno.TapAt(Vector2.Zero);
        Assert.True(juno.Shows("Tutorial_Third_02"));
    }

    [Fact]
    public void Leaving_for_a_match_refuses_the_other_friends_who_were_still_waiting()
    {
        var (mina, juno) = TwoFriends();
        var sora = StandIn.Lobby("Sora", characterId: 3);
        StandIn.MakeFriends(sora, juno);
        sora.GoTo(LobbyPage.Friends);
        TapInRow(sora, "Juno", "ui/swords");
        juno.UntilShows("PopupAsk_Invite_Battle");
        TapInRow(mina, "Juno", "ui/swords");
        // Sora's invitation already shows the general question, so the wait is for the text that
        // names Mina; Accept then answers hers.
        juno.Until(() => juno.VisibleTexts().Exists(text => text.StartsWith("Mina invites", StringComparison.Ordinal)));

        juno.Tap(Accept);

        sora.UntilShows("Popup_Notice_Desc_InviteRejected");
        mina.UntilScene(E_SCENE.Game);
    }
}
