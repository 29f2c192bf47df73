using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Vantolo.Server;

/// <summary>What a client asks before it has a token: may it run, the tables, and its account.</summary>
/// <param name="keepsRequestIds">Whether the login says that a purchase may be sent again under its request id.</param>
internal sealed class StartUpCommands(ServerContext context, Matchmaker matchmaker, bool keepsRequestIds)
{
    private const int MaxDeviceIdLength = 128;

    private readonly GameTables tables = context.Tables;

    public sealed record CheckRequest(string? device, string? buildKey);

    public sealed record SpecRequest(string?[]? specList);

    public sealed record LoginRequest(string? deviceId);

    public sealed record CheckReply(string? osName, int isForceUpdate, int maintenance);

    /// <summary>The account, with all that the lobby shows of it.</summary>
    /// <param name="token">The token of commands.</param>
    /// <param name="token2">The token of the real-time socket.</param>
    /// <param name="keepsRequestIds">
    /// A purchase sent again under its request id is answered with the sale that was made, not sold again. Absent, as from
    /// a server that has never heard of request ids, when false.
    /// </param>
    public sealed record LoginReply(
        int uid,
        string nick,
        string hash_id,
        int coin,
        int star,
        int tier,
        bool isNew,
        string token,
        string token2,
        UserPlayLog playLog,
        CharacterList character,
        int currBossLevel,
        int currBossFailCount,
        List<CostumeRef> costume,
        List<FriendsSummeryInfo> friends,
        List<UserBattleItemInfo> bItems,
        Dictionary<int, UserBossRewardInfo> bossRewardInfo,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool keepsRequestIds);

    public sealed record CharacterList(int currentCharacter, List<Character> characterList);

    public CheckReply Check(HttpContext _, CheckRequest request)
    {
        var oldest = Version.Parse(tables.GetText("minVersion"));
        return new CheckReply(
            request.device,
            Version.TryParse(request.buildKey, out var version) && version < oldest ? 1 : 0,
            (int)tables.GetNumber("maintenance"));
    }

    public Dictionary<string, object> GetTables(HttpContext http, SpecRequest request)
    {
        var reply = new Dictionary<string, object>();
        foreach (string? name in request.specList ?? throw Refusal.Invalid("specList is missing."))
        {
            if (name != null && FindTable(name, http.Request) is { } rows)
                reply[name] = rows;
        }

        return reply;
    }

    /// <summary>
    /// The device's account; none for a new device. A request that names no device is refused here, before it could be
    /// taken for a new device and draw on the allowance of new accounts.
    /// </summary>
    public Account? FindAccount(LoginRequest request) =>
        context.Database.Transact(tx => tx.FindAccountByDevice(RequireDeviceId(request)));

    /// <param name="returning">What <see cref="FindAccount"/> found.</param>
    public LoginReply Login(HttpContext http, LoginRequest request, Account? returning)
    {
        string deviceId = RequireDeviceId(request);
        if (returning != null)
            matchmaker.LoggedIn(returning.Uid);

        return context.Database.Transact(tx =>
        {
            var known = tx.FindAccountByDevice(deviceId);
            var account = known ?? tx.CreateAccount(deviceId, (int)tables.GetNumber("startCoin"));
            var tokens = tx.RecordLogin(account.Uid, http.ClientAddress());
            return DescribeAccount(tx, account, isNew: known == null, tokens);
        });
    }

    /// <summary>An account as its owner is shown it: at the login, with new tokens, and whenever the client asks again.</summary>
    public LoginReply DescribeAccount(Transaction tx, Account account, bool isNew = false, LoginTokens? tokens = null)
    {
        int uid = account.Uid;
        return new LoginReply(
            uid,
            account.Nick,
            account.HashId,
            account.Coin,
            account.Star,
            account.Tier,
            isNew,
            tokens?.Command ?? "",
            tokens?.Realtime ?? "",
            account.PlayLog,
            new CharacterList(account.CurrentCharacter, tx.GetCharacters(uid)),
            account.BossLevel,
            account.BossFailCount,
            tx.GetCostumeIds(uid).ConvertAll(costumeId => new CostumeRef(costumeId)),
            tx.GetFriends(uid),
            tx.GetItems(uid),
            tx.GetBossRewards(uid).ToDictionary(reward => reward.bossLevel),
            keepsRequestIds);
    }

    private static string RequireDeviceId(LoginRequest request) =>
        request.deviceId is { Length: <= MaxDeviceIdLength } deviceId && !string.IsNullOrWhiteSpace(deviceId)
            ? deviceId
            : throw Refusal.Invalid($"deviceId must be 1 to {MaxDeviceIdLength} characters long.");

    // Addresses are given in the form by which this client reached the server, which is the one form sure to work for it.
    private object? FindTable(string name, HttpRequest via) => name switch
    {
        "option" => tables.Options
            .Append(new SpecOption("battleServer", Origin(via)))
            .Append(new SpecOption("realtimeServer", $"{(via.IsHttps ? "wss" : "ws")}://{via.Host}{RealtimeServer.Path}")),
        "character" => tables.Characters,
        "character_npc" => tables.NpcCharacters,
        "costume" => tables.Costumes,
        "localize" => tables.Terms,
        "emotion" => tables.Emotions,
        "notice" => tables.Notices.Select(notice => notice with
        {
            title = Translate(notice.title, via),
            context = Translate(notice.context, via),
            banner_link = Origin(via) + notice.banner_link,
        }),
        "reward_pack" => tables.RewardPacks,
        "package_shop" => tables.Packages,
        "battle_item" => tables.BattleItems,
        "boss" => tables.Bosses,
        _ => null,
    };

    // A client shows a notice as it comes, so it is sent in the language that the request asks for.
    private string Translate(string text, HttpRequest via) =>
        tables.Terms.FirstOrDefault(term => term.keyString == text) is not { } term ? text
        : via.Headers.AcceptLanguage.ToString().StartsWith("ko", StringComparison.OrdinalIgnoreCase) ? term.kr
        : term.en;

    private static string Origin(HttpRequest via) => $"{via.Scheme}://{via.Host}";
}
