/*
 * Binds each command's path to its handler when the server is set up. The router method chosen
 * decides what happens before the handler runs: an address allowance, a login lookup, a player's
 * token and transaction, or the administrator's key. Each command object is built once per call of
 * Map and captured by its routes, so concurrent requests share it and any state it keeps must bear
 * that.
 */
namespace Vantolo.Server;

/// <summary>The list of commands.</summary>
internal static class CommandService
{
    /// <param name="keepsRequestIds">Cleared, the commands are those of a server from before purchases named themselves.</param>
    public static void Map(CommandRouter router, ServerContext context, Matchmaker matchmaker, bool keepsRequestIds)
    {
        var startUp = new StartUpCommands(context, matchmaker, keepsRequestIds);
        router.MapOpen<StartUpCommands.CheckRequest>("intro/check", startUp.Check);
        router.MapOpen<StartUpCommands.SpecRequest>("spec", startUp.GetTables);
        // FindAccount runs first and its result is handed to Login; null there draws on the
        // network's new-account allowance instead of the address's.
        router.MapLogin<StartUpCommands.LoginRequest>("login", startUp.FindAccount, startUp.Login);

        var profile = new ProfileCommands(context.Tables);
        if (keepsRequestIds)
            router.MapPlayer<Empty>("user/getInfo", (tx, player, _) => startUp.DescribeAccount(tx, player));
        router.MapPlayer<NickRequest>("user/setNick", ProfileCommands.SetNick);
        // This one grants a starter, while setCharacter refuses a character the player does not
        // own.
        router.MapPlayer<CharacterRequest>("user/setFirstCharacter", ProfileCommands.SetFirstCharacter);
        router.MapPlayer<CharacterRequest>("user/setCharacter", ProfileCommands.SetCharacter);
        router.MapPlayer<ProfileCommands.CostumeRequest>("user/setCostume", profile.SetCostume);

        var boss = new BossCommands(context.Tables);
        router.MapPlayer<Empty>("user/getBossRewardInfo", BossCommands.GetRewards);
        router.MapPlayer<BossCommands.ClaimRequest>("user/setBossReward", boss.ClaimReward);

        var friends = new FriendCommands(context.Tables);
        router.MapPlayer<Empty>("user/getFriends", FriendCommands.GetFriends);
        router.MapPlayer<FriendCommands.ProfileRequest>("user/getFriendInfo", FriendCommands.GetProfile);
        router.MapPlayer<FriendCommands.ChangeRequest>("user/setFriends", friends.Change);
        router.MapPlayer<NickRequest>("search/user", FriendCommands.Search);

        var shop = new CoinShopCommands(context.Tables, context.Time, keepsRequestIds);
        // The lambda drops the transaction and player, but the command still needs a valid token.
        router.MapPlayer<CoinShopCommands.DailyRequest>("shop/get/daily", (_, _, request) => shop.GetDaily(request));
        router.MapPlayer<CoinShopCommands.DailyRequest>("shop/buy/daily", shop.BuyDaily);
        router.MapPlayer<CoinShopCommands.BattleItemOrder>("shop/buy/battleItem", shop.BuyBattleItem);
        router.MapPlayer<CoinShopCommands.CharacterOrder>("shop/buy/character", shop.BuyCharacter);

        var packages = new PackageCommands(context.Tables);
        // Verify comes before a claim: it records the payment whose id the claim must present, for
        // the same player and package.
        router.MapPlayer<PackageCommands.VerifyRequest>("verify", packages.Verify);
        router.MapPlayer<PackageCommands.ClaimRequest>("shop/buy/package", packages.Claim);

        var maps = new MapCommands(context.Maps);
        // Only the grade is read here; the id matters to map/get.
        router.MapPlayer<MapCommands.MapKey>("spec/map", (_, _, request) => maps.GetPlayable(request));
        router.MapAdmin<Empty>("map/getall", maps.GetAll);
        router.MapAdmin<MapCommands.MapKey>("map/get", maps.Get);
        router.MapAdmin<MapCommands.SaveRequest>("map/edit", maps.Save);
    }
}
