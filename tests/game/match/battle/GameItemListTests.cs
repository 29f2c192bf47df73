/*
 * Shows the item list panel for a logged-in account and taps its entries, checking the remembered
 * choice and the displayed counts.
 */
namespace Vantolo.Game.Tests;

public sealed class GameItemListTests : WireTest
{
    [Fact]
    public void Only_the_shuffle_item_can_be_chosen_and_its_count_follows_the_account()
    {
        LogIn();
        Game.Show(GameItemListPanel.View(out _, width: 520));
        var entries = Game.FindAll<GameItemListContent>().ToDictionary(entry => entry.data);
        Assert.Equal([GameItemType.Shuffle, GameItemType.Search, GameItemType.Spread], entries.Keys);

        Game.Tap(entries[GameItemType.Shuffle]);
        // Tapping an entry marked "Soon" must leave the earlier choice of Shuffle in place.
        Game.Tap(entries[GameItemType.Search]);
        Assert.Equal(GameItemType.Shuffle, LocalUserDataManager.LastSelectedItem);

        UserDataManager.GainGameItem(GameItemType.Shuffle, 12);
        // The panel is not built again after the gain, so the new count has to reach the open
        // entry.
        Assert.Equal(["12", "Soon", "Soon"], Game.VisibleTexts());
        Game.Shot("item-list");

        // A second tap on the chosen entry clears the choice.
        Game.Tap(entries[GameItemType.Shuffle]);
        Assert.Equal(GameItemType.None, LocalUserDataManager.LastSelectedItem);
    }
}
