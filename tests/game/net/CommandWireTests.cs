/*
 * Checks commands against a table that is keyed by path and holds how to send each one, the body
 * it must have and a reply that fills its result. The test logs in, waits for the push token,
 * sends one command and compares the body with the row plus the members that all these commands
 * carry. It then encodes the decoded reply again and compares that with the reply's text, so a
 * member that the result class does not read makes the test fail.
 */
using System.Text.Json.Nodes;

namespace Vantolo.Game.Tests;

/// <summary>Each command's path and body, and that every member of its reply is read.</summary>
public sealed class CommandWireTests : WireTest
{
    /// <summary>
    /// Serves as a reply and as the expected body of map/edit, where the map is decoded, turned
    /// into game data and built again. That row passes only if nothing is lost on the way.
    /// </summary>
    private const string Map = """
        {"grade":2,"id":5,"tag":null,"width":2,"height":1,"slotData":"N,N","blockData":"?,?","randomBlockData":"N:1-2"}
        """;

    /// <summary>
    /// Used alone, in the friend list and inside the account, so these replies must agree on what a
    /// friend looks like.
    /// </summary>
    private const string Friend = """{"uid":8,"status":2,"nick":"Jun","star":5,"tier":1,"hash_id":"h8"}""";
    /// <summary>
    /// Doubles as the expected body of user/setCostume, so its ids and position have to match the
    /// arguments in that row.
    /// </summary>
    private const string Dressed = """{"characterId":2,"costumeList":[{"costumeId":201,"position":2}]}""";
    /// <summary>
    /// A list of members without braces, to be placed inside the objects of the spec reply.
    /// </summary>
    private const string Names = """ "resourceName":"r","localizeName":"n","localizeDesc":"d" """;
    private const string Item = """{"itemId":1,"itemCount":3}""";

    /// <summary>
    /// To add a command, give its path, a call that passes ok on, the body without the members that
    /// the test adds, and a reply with every member of its result set. The body may contain the
    /// word PUSH, which the test replaces with the real push token. Most replies are objects, but
    /// map/getall answers with a bare array, and an empty object suits commands whose result has no
    /// members.
    /// </summary>
    private static readonly Dictionary<string, (Action<Action<object>> Send, string Body, string Reply)> Commands = new()
    {
        ["intro/check"] = (ok => NetRequest_Check.Request(ok), """{"buildKey":"1.0.0"}""",
            """{"osName":"android","isForceUpdate":1,"maintenance":1}"""),
        ["login"] = (ok => NetRequest_Login.Request(ok), """{"push_id":"PUSH"}""", Account("secret", "secret2")),
        ["user/getInfo"] = (ok => NetRequest_GetUserInfo.Request(ok), "{}", Account("", "")),
        ["spec"] = (ok => NetRequest_GetSpecData.Request(["boss"], ok), """{"specList":["boss"]}""", $$"""
            {"option":[{"keyString":"k","value":"0.5"}],"localize":[{"keyString":"k","kr":"가","en":"a"}],
             "character":[{"id":1,{{Names}},"earsType":1,"coinPrice":5}],"character_npc":[{"id":2,{{Names}},"earsType":1}],
             "costume":[{"id":3,"position":6,"isHideCenterEars":1,"isHideSideEars":1,{{Names}},"coinPrice":6}],
             "emotion":[{"id":4,"type":1,"characterId":2,{{Names}}}],"battle_item":[{"id":1,{{Names}},"coinPrice":7}],
             "notice":[{"id":5,"title":"t","context":"c","banner_link":"b","web_link":"w","created":"2030"}],
             "reward_pack":[{"id":6,"groupId":1,"resourceName":"r","itemType":3,"itemId":1,"itemCount":2,"priority":4}],
             "package_shop":[{"id":7,"resourceName":"r","localizeName":"n","aosPackageName":"a","iosPackageName":"i",
               "productGroupId":1,"discountRate":2,"buyCount":3,"priceKR":1200,"priceGLB":0.99}],
             "boss":[{"id":8,"npcId":2,"type":1,"level":3,"localizeName":"n","costumeCloth":1,"costumeHead":2,"costumeFace":3,
               "costumeBack":4,"costumeHand":5,"costumeOnePiece":6,"minBlockRate":7,"maxBlockRate":8,"dynamicDifficulty":9,
               "maxDynamicDifficultyCount":10,"rewardGroupId":11}]}
            """),
        ["spec/map"] = (ok => NetRequest_GetSpecData_Map.Request(MapGrade.TutorialArea, ok), """{"grade":101}""",
            $$"""{"map":[{{Map}}]}"""),
        ["user/setNick"] = (ok => NetRequest_SetNick.Request("미나 \"M\"", ok), """{"nick":"미나 \"M\""}""",
            """{"uid":7,"nick":"미나","isBadNick":true}"""),
        ["user/setFirstCharacter"] = (ok => NetRequest_SetFirstCharacter.Request(2, ok), """{"characterId":2}""", "{}"),
        ["user/setCharacter"] = (ok => NetRequest_SetCharacter.Request(2, ok), """{"characterId":2}""",
            """{"uid":7,"characterId":2}"""),
        ["user/setCostume"] = (ok => NetRequest_SetCostume.Request(2, [new(201, CostumeType.Head)], ok), Dressed, "{}"),
        ["user/getBossRewardInfo"] = (ok => NetRequest_GetBossRewardInfo.Request(ok), "{}",
            """{"uid":7,"info":[{"bossLevel":1,"isReward":1}]}"""),
        ["user/setBossReward"] = (ok => NetRequest_SetBossRewardInfo.Request(3, ok), """{"bossLevel":3}""",
            $$"""{"coin":9,"newBattleItems":[{{Item}}],"newCharacters":[{"characterId":2}],"newCostumes":[{"costumeId":4}]}"""),
        ["user/getFriends"] = (ok => NetRequest_GetFriends.Request(ok), """{"hash_id":"h7"}""", $$"""{"friends":[{{Friend}}]}"""),
        ["user/getFriendInfo"] = (ok => NetRequest_GetFriend.Request("h8", ok), """{"target_hash_id":"h8"}""", $$"""
            {"uid":8,"nick":"Jun","hash_id":"h8","currCharacter":2,"character_info":{{Dressed}},
             "win":1,"lose":2,"draw":3,"star":4,"tier":5,"friend_status":2}
            """),
        ["user/setFriends"] = (ok => NetRequest_SetFriend.Request("h8", ReqPacketSetFriend.FriendAction.Delete, ok),
            """{"hash_id":"h7","target_hash_id":"h8","status":3}""", Friend),
        ["search/user"] = (ok => NetRequest_SearchUser.Request("Ju", ok), """{"nick":"Ju"}""",
            """{"allUserInfo":[{"uid":8,"nick":"Jun","star":5,"tier":1,"hash_id":"h8"}]}"""),
        ["shop/get/daily"] = (ok => NetRequest_GetDailyShop.Request(1, ok), """{"shop_id":1}""", """
            {"refresh_time":15.5,"daily_shop":[
              {"id":1,"resourceName":"r","groupId":2,"itemType":5,"itemId":201,"itemCount":1,"priority":3,"priceCoin":90}]}
            """),
        ["shop/buy/daily"] = (ok => NetRequest_BuyDailyProduct.Request(1, [4, 5], "r1", ok),
            """{"shop_id":1,"purhcase_pack_ids":[4,5],"requestId":"r1"}""", """{"coin":9,"rewards":[{"type":5,"id":201,"count":1}]}"""),
        ["shop/buy/package"] = (ok => NetRequest_BuyPackageProduct.Request(2, 44, ok), """{"shop_id":2,"paymentId":44}""",
            """{"coin":9,"bitem":null}"""),
        ["shop/buy/battleItem"] = (ok => NetRequest_BuyBattleItem.Request(GameItemType.Shuffle, 3, "r2", ok),
            """{"itemId":1,"itemCount":3,"requestId":"r2"}""",
            $$"""{"coin":9,"bitem":{{Item}}}"""),
        ["shop/buy/character"] = (ok => NetRequest_BuyCharacter.Request(4, "r3", ok), """{"characterId":4,"requestId":"r3"}""",
            """{"coin":9}"""),
        ["verify"] = (ok => NetRequest_InApp.Request(new() { id = 2 }, new StoreProduct("p", 4.99m, "EUR") { Receipt = "r" }, ok),
            """{"shopId":2,"adId":"","receipt":"r","currencyCode":"EUR","currencyPrice":"4,99"}""",
            """{"verifyResult":{"isSuccess":true,"orderId":"o","productId":"p","failResult":"f","isTest":true},"paymentId":4}"""),
        ["map/getall"] = (ok => NetRequestAdmin_GetAllMap.Request(ok), "{}", """[{"id":5,"grade":2}]"""),
        ["map/get"] = (ok => NetRequestAdmin_GetMap.Request(MapGrade.Hard, 5, ok), """{"id":5,"grade":2}""", Map),
        ["map/edit"] = (
            ok => NetRequestAdmin_SaveMap.Request(new(Decode<SpecMap>(Map).GetGameMapData(), MapGrade.Hard, 5, null), ok),
            $$"""{"mapData":{{Map}}}""", "{}"),
    };

    /// <summary>
    /// The theory gets paths only, so each command is a separate case, named by its path.
    /// </summary>
    public static TheoryData<string> Paths => [.. Commands.Keys];

    /// <summary>
    /// The login passes two tokens and user/getInfo passes empty ones; apart from that, both
    /// replies are the same. Three dollar signs make interpolation need three braces, so the
    /// doubled closing braces of nested objects can stand as plain text.
    /// </summary>
    private static string Account(string token, string token2) => $$$"""
        {"uid":1,"nick":"n","hash_id":"h","coin":2,"star":3,"tier":4,"isNew":true,"token":"{{{token}}}","token2":"{{{token2}}}",
         "playLog":{"win":5,"lose":6,"draw":7},"character":{"currentCharacter":2,"characterList":[{{{Dressed}}}]},
         "currBossLevel":8,"currBossFailCount":9,"costume":[{"costumeId":201}],"friends":[{{{Friend}}}],
         "bossRewardInfo":{"3":{"bossLevel":3,"isReward":1}},"bItems":[{{{Item}}}],"keepsRequestIds":true}
        """;

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_command_is_exact_on_the_wire(string path)
    {
        var (send, body, reply) = Commands[path];
        // Logs in even when the path under test is the login itself, so that command too is sent
        // with the uid 7 and a token.
        LogIn();
        AnalyticsPushManager.InitServices();
        // The push token arrives some time after the services are started. Without the wait, the
        // login could be sent with an empty one and the expected body would hold an empty one too.
        Until(() => AnalyticsPushManager.pushToken != "");
        // Parsed to a node so that the common members can be added to it, which keeps them out of
        // the table. The row for user/getInfo, for example, is an empty object but is expected on
        // the wire with four members.
        var expected = JsonNode.Parse(body.Replace("PUSH", AnalyticsPushManager.pushToken, StringComparison.Ordinal))!;
        (expected["uid"], expected["device"], expected["deviceId"], expected["prefix"]) = (7, "android", Device.Id, "Vantolo");
        object? decoded = null;

        send(res => decoded = res);
        var request = NextRequest(path);
        request.Succeed(reply);
        // Decoding is complete when the callback has run. A failed command would not set the
        // result, so the wait would not end by this condition.
        Until(() => decoded != null);

        // The request is compared after the reply has been handled, but it is the one captured
        // above, so its body is what was sent.
        AssertJson(expected.ToJsonString(), request.Body);
        // Compares in both directions: a member of the reply that is not read would be missing
        // here, and one that the reply lacks would be surplus.
        AssertJson(reply, WireJson.Encode(decoded));
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        // Only paths that begin with map/ carry the third token. The path spec/map merely ends in
        // the word, so it is sent with the first token like the others.
        Assert.Equal(
            path.StartsWith("map/", StringComparison.Ordinal) ? "Bearer secret-3" : "Bearer secret-1",
            request.Headers["authorization"]);
    }
}
