/*
 * Drives account changes against a scripted server, where each test takes the next request and
 * decides whether it succeeds or is refused. Character and costume changes show locally before the
 * reply, while the purchase, friend and reward tests check what a reply or a refusal leaves
 * behind. Callbacks made with Note write to Heard, so its contents show which of them ran and in
 * what order. Taking requests one by one, with checks that none is waiting, proves the order on
 * the wire.
 */
using static Vantolo.Game.UserDataManager;
using FriendAction = Vantolo.Game.ReqPacketSetFriend.FriendAction;

namespace Vantolo.Game.Tests;

/// <summary>Changes to the account that go through the server.</summary>
public sealed class AccountChangeTests : WireTest
{
    [Fact]
    public void Changes_apply_at_once_go_out_in_order_and_a_third_waits_behind_the_overlay()
    {
        LogIn();
        SpecCostume[] pieces = [new() { id = 202, position = CostumeType.Head }];
        var hat = pieces.ToDictionary(piece => piece.position);
        // Character 1 is already in use, so the callback runs although no request goes out; the
        // first request below belongs to character 2.
        SetCharacter(1, Note("already in use"));

        // Each is made from the success of the one before, which must already hold its place in the queue.
        SetCharacter(2, () => SetCostume(2, hat, () => SetCharacter(3, Note("third"))));
        // No reply has come yet, but the new character already wears the hat.
        Assert.Equal(202, userInfo.character.GetCurrentCharacter()!.costumeList!.Single().costumeId);
        Assert.True(Loading.Instance.IsLoading());

        var first = NextRequest("user/setCharacter");
        // The costume change is applied but its request is held back until the first one is
        // answered.
        AssertNoRequest();
        Assert.Equal(["already in use"], Heard);
        first.Succeed();
        var second = NextRequest("user/setCostume");
        // Character 3 is current and its callback has run although the second request is still
        // unanswered and the third is not yet sent.
        Assert.Equal((3, "third"), (userInfo.character.currentCharacter, Heard[^1]));

        // The third change is still queued here and must survive the change of scene.
        ChangeScene();
        second.Succeed();
        var third = NextRequest("user/setCharacter");
        Assert.Contains("\"characterId\":3", third.Body, StringComparison.Ordinal);
        Assert.True(IsRegisteredPacketExist());
        third.Succeed();
        Until(() => !IsRegisteredPacketExist());
    }

    [Theory]
    [InlineData("unowned")]
    [InlineData("refused")]
    [InlineData("refused, then a scene change")]
    public void A_change_that_fails_ends_the_game_through_a_notice(string fault)
    {
        LogIn();
        // Character 9 is not owned and fails without any request, so only the other cases have
        // something to refuse.
        SetCharacter(fault == "unowned" ? 9 : 2);
        if (fault != "unowned")
            NextRequest("user/setCharacter").Refuse();
        Until(() => Game.TopPopup == E_Popup.PopupNotice);
        // Clearing the popups and leaving the scene must not get rid of the notice: it has to show
        // again in the next scene.
        if (fault.EndsWith("scene change", StringComparison.Ordinal))
        {
            PopupManager.Instance.DeleteAllPopup();
            ChangeScene();
        }

        Game.UntilShows("Popup_Notice_Desc_PacketFail");
        Assert.False(Game.App.QuitRequested);
        Game.Tap("OK");
        Assert.True(Game.App.QuitRequested);
    }

    [Fact]
    public void A_failed_item_purchase_changes_nothing_and_says_so()
    {
        LogIn();
        BuyGameItem(GameItemType.Shuffle, 2, Note("bought"));
        NextRequest("shop/buy/battleItem").Refuse();
        Until(() => Game.Shows("Popup_Notice_Desc_Purchase_Fail"));

        Game.UntilPopup<PopupNotice>();
        // The coins are as they were at login, no item was added and the success callback stayed
        // silent.
        Assert.Equal((100, 0, 0), (userInfo.coin, userInfo.bItems.Count, Heard.Count));
    }

    [Fact]
    public void A_full_friend_list_refuses_requests_but_not_deletions()
    {
        LogIn();
        var socket = ConnectRealtime();
        SetFriend("h9", FriendAction.Accept, Note("accepted"));
        NextRequest("user/setFriends").Succeed("""{"hash_id":"h9","status":2}""");
        // An acceptance goes out twice, as a request to the server and then as a message on the
        // realtime socket.
        Assert.Contains("\"accept\"", Next(socket.Messages), StringComparison.Ordinal);

        SetFriend("h10", FriendAction.Request, Note("requested"), Note("failed"));
        // The refusal is made locally and at once: the notice shows without a wait, nothing is
        // sent, and the final list in Heard proves that neither callback ran.
        Assert.True(Game.Shows("Popup_Notice_Desc_FullFriend"));
        AssertNoRequest();

        SetFriend("h8", FriendAction.Delete, Note("deleted"));
        NextRequest("user/setFriends").Succeed("""{"hash_id":"h8","status":2}""");
        Until(() => Heard.Count == 2);
        Assert.Equal(["accepted", "deleted"], Heard);
        Assert.Equal("h9", Assert.Single(userInfo.friends).hash_id);
    }

    [Fact]
    public void Boss_rewards_are_claimed_one_at_a_time_once_and_a_failure_waits_for_the_next_call()
    {
        LogIn();
        var claiming = GainBossReward();
        NextClaim(2).Succeed("""{"coin":400,"newCostumes":[{"costumeId":301}]}""");
        Until(() => Game.TopPopup == E_Popup.PopupGetReward);
        Assert.Equal((400, true), (userInfo.coin, IsOwnedCostume(301)));
        // Level 3 is not claimed while the popup for level 2 is open; closing it lets the run go
        // on.
        AssertNoRequest();

        Game.UntilPopup<PopupGetReward>().OnPopupClose();
        NextClaim(3).Refuse();
        // A refusal ends the run without another try and leaves level 3 unclaimed.
        Until(() => !claiming.IsRunning);
        AssertNoRequest();

        // The new run starts at level 3, since level 2 is already marked as claimed.
        claiming = GainBossReward();
        NextClaim(3).Succeed("""{"coin":400}""");
        Until(() => !claiming.IsRunning);
        // A reply without new costumes and with the same coins opens no popup, so the run ends by
        // itself.
        Assert.Equal(E_Popup.Null, Game.TopPopup);
        Assert.False(GainBossReward().IsRunning);
    }

    [Fact]
    public void A_claim_that_follows_an_empty_one_has_its_overlay_too()
    {
        LogIn();
        GainBossReward();
        var first = NextClaim(2);
        Game.Run(0.3f);
        first.Succeed("""{"coin":100}""");
        Until(() => userInfo.bossRewardInfo![2].isReward == 1);

        // Anything the first claim still does to the overlay on a delay gets half a second to
        // happen before the second claim's overlay is checked.
        Game.Run(0.5f);
        NextClaim(3);
        Assert.True(Loading.Instance.IsLoading());
    }

    /// <summary>
    /// Each call takes one request off the wire and checks its level, so a row of calls also proves
    /// the order of the claims.
    /// </summary>
    private ScriptedServer.Request NextClaim(int level)
    {
        var request = NextRequest("user/setBossReward");
        Assert.Contains($"\"bossLevel\":{level}", request.Body, StringComparison.Ordinal);
        return request;
    }
}
