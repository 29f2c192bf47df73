/*
 * Applies changes to the logged-in account and session without a request to answer, then checks
 * both the new state and the events raised. Handlers write to Heard, so one list shows which
 * events came, how often and in what order. Server replies are decoded from JSON and handed
 * straight to the methods that apply them.
 */
using static Vantolo.Game.UserDataManager;

namespace Vantolo.Game.Tests;

/// <summary>Local changes to the account and the session, and the events that tell of them.</summary>
public sealed class AccountTests : WireTest
{
    [Fact]
    public void Any_is_raised_only_for_types_that_have_ever_had_a_handler()
    {
        LogIn();
        AddUserInfoChangeEvent(EventType.Any, _ => Heard.Add("any"));
        // Nothing has ever listened for NickChanged, so the Any handler is not called either.
        SetNickName("A");
        Assert.Empty(Heard);

        Action<UserInfo> handler = account => Heard.Add(account.nick);
        var subscription = AddUserInfoChangeEvent(EventType.NickChanged, handler);
        AddUserInfoChangeEvent(EventType.NickChanged, handler);
        SetNickName("B");
        subscription.Dispose();
        // The handler was added twice, and a second Dispose of one subscription must not take away
        // the other.
        subscription.Dispose();
        SetNickName("C");
        RemoveUserInfoChangeEvent(EventType.NickChanged, handler);
        SetNickName("D");

        // "B" reaches Any and then both registrations, "C" reaches Any and the one that is left,
        // and "D" reaches Any alone, because the type once had a handler.
        Assert.Equal(["any", "B", "B", "any", "C", "any"], Heard);
    }

    [Fact]
    public void Each_kind_of_reward_is_applied_and_announced()
    {
        ListenToAll();
        Assert.False(IsOwnedCostume(201));

        ApplyDailyPurchase(Decode<ResPacket_BuyDailyProduct>("""
            {"coin":10,"rewards":[{"type":1,"count":50},{"type":2,"count":9},{"type":3,"id":1,"count":2},
              {"type":3,"id":1,"count":3},{"type":4,"id":5},{"type":5,"id":201},{"type":6,"id":1}]}
            """));

        // The balance is set to 10 before the reward of 50 is added, hence two coin events and a
        // total of 60. The two item rewards add up to 5 with an event each, and types 2 and 6
        // raise none.
        Assert.Equal(
            ["CoinChanged", "CoinChanged", "BattleItemChanged", "BattleItemChanged", "GainCharacter", "GainCostume"], Heard);
        Assert.Equal((60, 5), (userInfo.coin, Assert.Single(userInfo.bItems).itemCount));
        Assert.True(IsOwnedCostume(201) && userInfo.character.IsOwnedCharacter(5));
    }

    [Fact]
    public void A_battle_result_replaces_the_totals()
    {
        ListenToAll();
        GainGameItem(GameItemType.Shuffle, 1);
        LocalUserDataManager.LastSelectedItem = GameItemType.Shuffle;
        Assert.True(IsLastSelectItemExist());

        ApplyBattleResult(Decode<SocketResPacket_PlayerResult>("""
            {"tier":1,"coin":2,"star":3,"win":4,"lose":5,"draw":6,"currBossLevel":7,"currBossFailCount":8,
             "items":[{"itemId":1,"itemCount":0}]}
            """));

        var (account, log) = (userInfo, userInfo.playLog);
        // Every field carries a different number, so two totals that were swapped would show.
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 8],
            [account.tier, account.coin, account.star, log.win, log.lose, log.draw,
                account.currBossLevel, account.currBossFailCount]);
        // The first item event comes from the gain above; the result itself raises one for items
        // and then one for coins.
        Assert.Equal(["BattleItemChanged", "BattleItemChanged", "CoinChanged"], Heard);
        // The result sets the item's count to 0, so the remembered choice no longer counts as
        // present.
        Assert.False(IsLastSelectItemExist());
    }

    [Fact]
    public void A_friend_request_replaces_the_relation_and_marks_its_sender_connected()
    {
        LogIn();
        AddRequestFriends(new() { data = { proposed_uid = 8, proposed_nick = "Jun", proposed_hash = "h8" } });

        // The account already knows "h8"; the request puts a single new entry for it at the end
        // instead of a second one beside the old.
        Assert.Equal(["h9", "h8"], userInfo.friends.Select(friend => friend.hash_id));
        Assert.Equal(FriendsSummeryInfo.FriendStatus.Received, GetFriendInfo("h8")!.status);
        Assert.True(SessionDataManager.IsConnectingFriend("h8"));
        Assert.False(IsFullFriend());
    }

    [Fact]
    public void Unread_chat_is_counted_per_friend_even_before_the_first_friends_list()
    {
        LogIn();
        SessionDataManager.AddEvent(SessionDataManager.EventType.FriendChanged, Note("friend"));
        SessionDataManager.AddEvent(SessionDataManager.EventType.ChattingChanged, Note("chat"));
        var line = new SocketResPacket_ReceiveChatting { data = { nick = "Jun", hash_id = "h8", message = "hi" } };

        SessionDataManager.OnReceiveChatting(line);
        SessionDataManager.OnReceiveChatting(line);
        // Two unread lines from one friend count as one, since friends are counted and not lines.
        Assert.Equal(1, SessionDataManager.GetNotCheckedChatCount());
        SessionDataManager.CheckChat("h8");
        SessionDataManager.CheckChat("h8");
        SessionDataManager.AddMyChatting("h8", "yo");

        // Five calls raise one friend event and only four chat events.
        Assert.Equal(["friend", "chat", "chat", "chat", "chat"], Heard);
        Assert.False(SessionDataManager.ExistNoCheckChat("h8"));
        // The player's own line is kept in the history of "h8" but bears the player's own nick and
        // hash.
        Assert.Equal(
            [new("Jun", "hi", "h8"), new("Jun", "hi", "h8"), new("미나", "yo", "h7")],
            SessionDataManager.GetChattingHistory("h8")!);
    }

    /// <summary>
    /// Listening starts after login, so only later changes are heard. Any is left out because it
    /// would record each change a second time.
    /// </summary>
    private void ListenToAll()
    {
        LogIn();
        foreach (var type in Enum.GetValues<EventType>().Where(type => type != EventType.Any))
            AddUserInfoChangeEvent(type, _ => Heard.Add($"{type}"));
    }
}
