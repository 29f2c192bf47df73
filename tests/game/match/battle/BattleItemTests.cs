/*
 * Checks how a picked item is requested, shown and built into the move that ends a turn. The test
 * acts as the server: a tap only sends a request, and the pick takes effect when pickup_item comes
 * back through Receive.
 */
namespace Vantolo.Game.Tests;

public sealed class BattleItemTests : ScriptedBattleTest
{
    [Fact]
    public void A_pick_is_made_and_withdrawn_only_in_ones_own_turn()
    {
        Begin("AABB CCDD");
        NextTurn(Rival);
        Receive("pickup_item", new { uid = Rival, itemId = 1 });
        Player.TapItem();
        Assert.Empty(Sent());

        NextTurn(Me);
        // The first tap asks for item 1 and the second, with the pick confirmed, asks for 0 to
        // withdraw it. The hint follows the server's answer.
        foreach (var itemId in (int[])[1, 0])
        {
            Player.TapItem();
            Assert.Equal(itemId, (int)Sent().Single().Packet["itemId"]!);
            Receive("pickup_item", new { uid = Me, itemId });
            Assert.Equal(itemId == 1, Game.Shows("Ingame_Item_Desc_BlockMatch"));
        }

        // These clears leave a single pair on the board, and then a tap sends nothing even in the
        // player's own turn.
        NextTurn(Me, Clear(Rival, "00 10"), Clear(Rival, "20 30"), Clear(Rival, "01 11"));
        Player.UntilTurn();
        Player.TapItem();
        Assert.Empty(Sent());
    }

    [Fact]
    public void The_hint_of_a_picked_item_takes_the_place_of_the_first_turns_banner()
    {
        Begin("AABB CCDD");
        NextTurn(Me);
        Player.UntilTurn();
        Assert.True(Game.Shows("Ingame_Banner_MineFirst"));

        Player.TapItem();
        // Receive lets no time pass, so the banner must give way to the message itself and cannot
        // just have run out.
        Receive("pickup_item", new { uid = Me, itemId = 1 });
        Assert.True(Game.Shows("Ingame_Item_Desc_BlockMatch"));
        Assert.False(Game.Shows("Ingame_Banner_MineFirst"));
    }

    /// <summary>
    /// Clearing the A pair leaves B and C crosswise with no move, hence the closing Shuffle event.
    /// The shuffle item needs none, as its own use follows the clear.
    /// </summary>
    [Theory]
    [InlineData(GameItemType.Shuffle, 2.6f, GameEventType.Block_Clear, GameEventType.Use_Item)]
    [InlineData(GameItemType.Search, 1.5f, GameEventType.Use_Item, GameEventType.Block_Clear, GameEventType.Shuffle)]
    [InlineData(GameItemType.Spread, 0f, GameEventType.Block_Clear, GameEventType.Use_Item, GameEventType.Shuffle)]
    public void The_picked_item_takes_its_place_among_the_events(
        GameItemType item, float useDelay, params GameEventType[] expected)
    {
        Begin("AABC ##CB", item: item);
        NextTurn(Me);
        Receive("pickup_item", new { uid = Me, itemId = (int)item });
        // An item of another active type must send the whole move on the pickup alone.
        if (GameItemFactory.GetItem(item)!.activeType == GameItem.ActiveType.BlockMatch)
            Player.Move();

        var move = SentMove();
        Assert.Equal(expected, move.Select(turnEvent => turnEvent.eventType));
        Assert.Equal(useDelay, move.Single(turnEvent => turnEvent.eventType == GameEventType.Use_Item).delay);
    }

    [Theory]
    [InlineData(Rival, Me)]
    [InlineData(Me, Computer)]
    public void A_pick_that_comes_after_its_turn_is_not_part_of_the_next_move(int picker, int mover)
    {
        Begin("AABB CCDD", opponent: picker == Me ? mover : picker);
        NextTurn(picker);
        NextTurn(mover);
        Receive("pickup_item", new { uid = picker, itemId = 1 });
        // This moves for whoever has the turn. A late pick that was kept would add a Use_Item
        // event beside the clear.
        Player.Manager.MatchBlockAI(0f, 0f);

        Assert.Equal(GameEventType.Block_Clear, Assert.Single(SentMove()).eventType);
    }

    [Fact]
    public void An_item_that_has_no_button_still_has_its_effect()
    {
        Begin("AABB CCDD", item: GameItemType.None);
        Assert.Empty(Game.FindAll<GameItemButton>());

        NextTurn(Me, ShuffleItem(Rival, seed: 3));
        // The lock shows that the rival's shuffle is applied although no item button exists.
        Game.Until(Board.IsLock);
    }
}
