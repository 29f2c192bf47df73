/*
 * Checks how rewards are displayed: the coin panel's count-up, and popup rows that are filled a
 * second time. The coin test samples the visible texts frame by frame, and the popup test reads
 * each row as an icon flag and a text.
 */
namespace Vantolo.Game.Tests;

public sealed class RewardTests
{
    [Theory]
    [InlineData(9, 0, "1,400")]
    [InlineData(10, 1, "1,390 1,400")]
    [InlineData(40, 4, "1,360 1,373 1,386 1,400")]
    [InlineData(400, 10, "1,000 1,044 1,088 1,132 1,176 1,220 1,265 1,310 1,355 1,400")]
    public void Earned_coins_fly_in_and_count_the_panel_up_to_the_total(int earned, int coins, string shown)
    {
        using var game = new TestGame();
        var arrivals = 0;
        game.App.Platform.Audio.Started += (_, clip) => arrivals += clip.Name == nameof(E_SFX.sfx_coin_get) ? 1 : 0;
        // The total already includes the earnings, so the panel must first drop to 1400 minus
        // earned.
        UserDataManager.SetCoin(1400);
        game.Show(CoinPanel.View(out var panel).At(200, 500));

        panel.ShowCoinEffect(earned);
        var texts = new List<string>();
        // Texts are read before each step, so the starting figure is caught too. For 40 it goes
        // from 1,360 by 13, 13 and 14, the remainder divided by the steps left and rounded down.
        for (var frame = 0; frame < 120; frame++, game.Step())
            texts.AddRange(game.VisibleTexts());

        Assert.Equal(shown, string.Join(' ', texts.Distinct()));
        Assert.Equal(coins, arrivals);
    }

    [Fact]
    public void A_reused_row_keeps_nothing_of_its_last_reward_and_a_late_costume_icon_appears_by_itself()
    {
        using var server = new StandIn();
        var game = server.NewPlayer();
        var popup = PopupManager.Instance.Open<PopupGetReward>();
        popup.InitReward([new(ItemType.Coin, 0, 500), new(ItemType.GameItem, 1, 3), new(ItemType.Coin, 0, 7)]);
        Assert.Equal([(true, "x500"), (true, "x3"), (true, "x7")], Rows());

        // The same three rows now get rewards with no picture available, so an old icon or count
        // would show up.
        popup.InitReward([new(ItemType.Dia, 0, 5), new(ItemType.Costume, 999, 1), new(ItemType.Costume, 204, 1)]);
        Assert.Equal([(false, ""), (false, ""), (false, "")], Rows());

        BundleManager.UpdateCatalog(() => CostumeResourceManager.DownloadCostume());
        game.Until(() => CostumeResourceManager.IsResourceDownloaded);
        // Costume 204 gains its icon without another InitReward call, while 999 stays empty.
        Assert.Equal([(false, ""), (false, ""), (true, "")], Rows());

        IEnumerable<(bool HasIcon, string Text)> Rows() => game.FindAll<RewardUI>().Select(row =>
            (row.Node.GetAllInChildren<Image>().Single().Sprite is not null, row.Node.GetAllInChildren<Label>().Single().Text));
    }
}
