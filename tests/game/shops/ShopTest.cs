/*
 * Puts a player with chosen coins, costumes and characters into the lobby for the shop tests.
 * Start comes first: it makes an account, sets its possessions in the server's database, then
 * launches the same profile again so that its login brings them. Game is the running game from
 * then on, and Restart replaces it to show what the server has kept. Disposing the test disposes
 * the server and with it the games.
 */
using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>A returning player in the lobby of the real server.</summary>
public abstract class ShopTest : IDisposable
{
    protected const string NotEnoughCoin = "Popup_Notice_Desc_NotEnough_Coin";
    protected const string PurchaseFail = "Popup_Notice_Desc_Purchase_Fail";

    private StandIn? standIn;

    protected static UserInfo Account => UserDataManager.userInfo;

    /// <summary>
    /// Made at first use, so a test that needs a server with other options assigns one before
    /// anything reads this.
    /// </summary>
    protected StandIn Server
    {
        get => standIn ??= new StandIn();
        set => standIn = value;
    }

    protected TestGame Game { get; set; } = null!;

    public void Dispose()
    {
        standIn?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The ids are sorted, so a comparison does not depend on the order of the slots.
    /// </summary>
    protected static int[] WornOn(CharacterPlace stage) =>
        [.. stage.character!.GetCurrentCostumes().Values.Select(costume => costume.id).Order()];

    protected static int[] SavedOutfit(int characterId) =>
        [.. (Account.character.GetCharacter(characterId)!.costumeList ?? []).Select(costume => costume.costumeId).Order()];

    /// <summary>The player has character 1, which is current, and whatever is named here.</summary>
    /// <param name="via">The address of a proxy between the game and the server.</param>
    protected void Start(
        int coin = 600, int[]? costumes = null, int[]? characters = null, Language language = Language.English, string? via = null)
    {
        using (Server.NewPlayer())
        {
            foreach (var notice in SpecDataManager.specData.notice.Keys)
                LocalUserDataManager.ReadEventNotification(notice);
            var uid = Account.uid;
            Server.Server.Context.Database.Transact(tx =>
            {
                // Spending the whole balance first makes the sum exact: whatever a new account
                // holds goes to 0, and adding 600 then gives 600.
                Assert.True(tx.TrySpendCoin(uid, tx.GetCoin(uid)));
                tx.AddCoin(uid, coin);
                Array.ForEach(costumes ?? [], id => tx.TryAddCostume(uid, id));
                Array.ForEach(characters ?? [], id => tx.TryAddCharacter(uid, id));
            });
        }

        Game = Server.Launch(language: language, via: via).EnterLobby();
    }

    protected void Restart()
    {
        // Quitting while packets are still registered could lose the very change that the test
        // looks for next.
        Game.Until(() => !UserDataManager.IsRegisteredPacketExist());
        Game = Server.Restart(Game).EnterLobby();
    }

    protected void TapCostume(int id) => Game.Tap(SpecDataManager.GetCostume(id)!.localizeName);

    protected void DismissNotice(string term)
    {
        Game.UntilPopup<PopupNotice>();
        Assert.True(Game.Shows(term), $"The notice is not {term}: {string.Join(" | ", Game.VisibleTexts())}");
        Game.Tap("OK");
    }
}
