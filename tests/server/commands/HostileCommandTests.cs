/*
 * Checks that the commands withstand wrong keys, malformed bodies and floods, and that the limits
 * on one sender do not shut out others. The server's clock moves only when a test advances it, so
 * a spent allowance stays spent until then. Allowances are counted by player or by address, and
 * the tests send from several loopback addresses to tell them apart. FloodAsync uses up an
 * allowance, MakeAccountsAsync counts the accounts that one address gets, and
 * AssertUnauthorizedAsync tries a list of paths with a list of wrong keys.
 */
using System.Net;
using System.Net.WebSockets;

namespace Vantolo.Server.Tests;

public class HostileCommandTests : ServerTest
{
    /// <summary>
    /// The commands are grouped by the key they need: none here, the administrator's key for the
    /// next list and a player's token for the last. A command missing from its list is not covered
    /// by the tests that walk through them.
    /// </summary>
    private static readonly string[] OpenPaths = ["intro/check", "login", "spec"];
    private static readonly string[] AdminPaths = ["map/getall", "map/get", "map/edit"];

    // More than one address may send of the commands before login, so that the refused logins are seen not to draw on those.
    private const int FloodLogins = 2100;

    private static readonly string[] PlayerPaths =
    [
        "spec/map", "user/setNick", "user/setFirstCharacter", "user/setCharacter", "user/setCostume", "user/getBossRewardInfo",
        "user/setBossReward", "user/getFriends", "user/getFriendInfo", "user/setFriends", "search/user", "shop/get/daily",
        "shop/buy/daily", "shop/buy/package", "shop/buy/battleItem", "shop/buy/character", "verify", "user/getInfo",
    ];

    [Fact]
    public async Task Each_command_needs_its_own_kind_of_key()
    {
        var player = await Host.LoginAsync();
        // The player's own token2, which opens the battle connection, must not open the commands,
        // and neither must the administrator's key.
        await AssertUnauthorizedAsync(PlayerPaths, "", "guess", (string)player.Account["token2"]!, TestServer.AdminKey);
        await AssertUnauthorizedAsync(AdminPaths, "", player.Token, TestServer.AdminKey + "x");

        // A server set up without an administrator's key must keep these commands closed, not
        // match its own empty key with an empty token.
        await Host.RestartAsync(options => options with { AdminKey = "" });
        await AssertUnauthorizedAsync(AdminPaths, "");
    }

    [Fact]
    public async Task No_body_makes_a_command_fail()
    {
        // None of these parses as a JSON object, the last being 5000 brackets deep and never
        // closed, so the answer has to be exactly 400.
        string[] garbage = ["", "null", "[]", "{", "\0\u00FF", $"{{\"a\":{new string('[', 5000)}"];
        // These are well-formed objects with nulls in lists, wrong types, half surrogate pairs, or
        // numbers out of range such as 2147483648, one more than an int holds. A command may
        // accept or refuse them, but must not answer with a server error.
        string[] odd =
        [
            "{}",
            """{"costumeList":[null],"specList":[null],"mapData":{"grade":1,"id":1},"shopId":1,"receipt":"null","shop_id":1}""",
            """{"characterId":1e99,"nick":7,"grade":"x","itemCount":2147483648,"receipt":{},"deviceId":[],"status":{}}""",
            """{"nick":"\ud800","deviceId":"\ud800","target_hash_id":"\ud800","shopId":1,"receipt":"{\"transactionId\":4}"}""",
        ];
        var (player, admin) = (await Host.LoginAsync(), Host.Connect(TestServer.AdminKey));
        foreach (string path in (string[])[.. OpenPaths, .. PlayerPaths, .. AdminPaths])
        {
            // The sender must hold the right kind of key, or the command would refuse it before
            // looking at the body.
            var sender = AdminPaths.Contains(path) ? admin : player;
            // Path and body are part of the compared values only so that a failure names them.
            foreach (string body in garbage)
                Assert.Equal((path, body, HttpStatusCode.BadRequest), (path, body, await sender.TryAsync(path, body)));
            foreach (string body in odd)
                Assert.True(await sender.TryAsync(path, body) < HttpStatusCode.InternalServerError, $"{path} {body}");
        }
    }

    [Fact]
    public async Task An_oversized_body_is_refused_unread()
    {
        var client = Host.Connect();
        // With this header the client waits for the server's word before it sends the body, so the
        // refusal can arrive while the body is still unsent.
        client.Http.DefaultRequestHeaders.ExpectContinue = true;
        string deviceId = new('x', 200_000);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await client.TryAsync("login", new { deviceId }));
    }

    [Fact]
    public async Task A_flood_stops_only_its_sender_and_only_for_a_while()
    {
        var (flooder, other) = (await Host.LoginAsync(), await Host.LoginAsync());
        // The first flood spends the player's own allowance and the second that of the address for
        // commands before login. The other player, on the same address, is still served.
        await FloodAsync(flooder, "user/getFriends");
        await FloodAsync(Host.Connect(), "intro/check");
        await other.SendAsync("user/getFriends");

        // One second restores enough of both allowances for a command and a login.
        Host.Time.Advance(TimeSpan.FromSeconds(1));
        await flooder.SendAsync("user/getFriends");
        await Host.LoginAsync();
    }

    [Fact]
    public async Task Guessed_tokens_draw_on_an_allowance_of_their_own_and_never_stop_a_login()
    {
        await FloodAsync(Host.Connect("guess"), "user/getFriends");
        // The guesses sent to a command have used up the allowance for both sockets as well, so a
        // handshake with a guessed token gets 429 at either path.
        Assert.Equal(
            [HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests],
            [await RefuseSocketAsync("/realtime", ""), await RefuseSocketAsync("/socket.io/", "EIO=4&transport=websocket")]);

        var player = await Host.LoginAsync();
        await player.SendAsync("user/getFriends");
        using var realtime = await RealtimeClient.ConnectAsync(player);
        using var battle = await BattleClient.ConnectAsync(player);
    }

    [Fact]
    public async Task New_accounts_from_one_network_stop_at_a_few_and_never_keep_out_a_returning_player()
    {
        var (first, second, third) = (IPAddress.Loopback, IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3"));
        // Both accounts are made before the flood, as the point is that an existing account can
        // log in after it. The second comes from a third network and will later log in from a
        // flooded one.
        var returning = await Host.LoginAsync(from: first);
        var moved = await Host.LoginAsync(from: third);

        // Two networks try far more than the address's allowance of commands before login.
        int[] made = await Task.WhenAll(MakeAccountsAsync(first, FloodLogins), MakeAccountsAsync(second, FloodLogins));
        Assert.All(made, count => Assert.InRange(count, 3, 20));

        // A malformed device id is refused as such, where the allowance is spent and where it is whole, and spends none.
        var fresh = IPAddress.Parse("127.0.0.5");
        string?[] malformed = [null, "", "  ", new('x', 129)];
        foreach (var from in (IPAddress[])[first, fresh, fresh, fresh])
        {
            foreach (string? deviceId in malformed)
                Assert.Equal(HttpStatusCode.BadRequest, await Host.Connect(from: from).TryAsync("login", new { deviceId }));
        }

        // Twelve malformed logins came from this address just before, three rounds of four. That
        // all ten of these succeed shows that none of the twelve was counted.
        Assert.Equal(10, await MakeAccountsAsync(fresh, attempts: 10));

        // Players who have an account log in where the flood was, from their own address and from another.
        Assert.Equal(returning.Uid, (int)(await returning.LoginAsync())["uid"]!);
        // The account is found by its device id, so the same id sent from the second, flooded
        // address must lead to the same uid.
        var travelling = new CommandClient(Host.Server.Address, Host.Server.CertificateSha256, second)
        {
            DeviceId = moved.DeviceId,
        };
        Assert.Equal(moved.Uid, (int)(await travelling.LoginAsync())["uid"]!);
        // The thousands of refused logins have not used up the address's allowance for other
        // commands before login.
        await Host.Connect().SendAsync("intro/check", new { buildKey = "1.0.0" });
        Assert.Equal(1, await MakeAccountsAsync(IPAddress.Parse("127.0.0.4"), attempts: 1));

        // A minute later the network has earned a few more, and no more than a few.
        Host.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.InRange(await MakeAccountsAsync(first, attempts: 20), 1, 5);
    }

    [Fact]
    public async Task Wrong_administrators_keys_are_checked_only_a_few_times_a_minute()
    {
        var answers = new List<HttpStatusCode>();
        for (int i = 0; i < 8; i++)
            answers.Add(await Host.Connect($"guess {i}").TryAsync("map/getall"));
        // Five wrong keys are checked and refused with 401. From the sixth on the answer is 429,
        // whatever the key.
        Assert.Equal(
            [.. Enumerable.Repeat(HttpStatusCode.Unauthorized, 5), .. Enumerable.Repeat(HttpStatusCode.TooManyRequests, 3)],
            answers);

        // Past the allowance even the right key is not looked at; elsewhere it works, as often as it is used.
        var here = Host.Connect(TestServer.AdminKey);
        var elsewhere = Host.Connect(TestServer.AdminKey, IPAddress.Parse("127.0.0.2"));
        Assert.Equal(HttpStatusCode.TooManyRequests, await here.TryAsync("map/getall"));
        for (int i = 0; i < 10; i++)
            await elsewhere.SendAsync("map/getall");

        Host.Time.Advance(TimeSpan.FromMinutes(1));
        await here.SendAsync("map/getall");
    }

    private async Task<HttpStatusCode> RefuseSocketAsync(string path, string query)
    {
        var via = Host.Connect();
        using var socket = new ClientWebSocket();
        // Without this option the socket does not keep the status of a failed handshake, and
        // HttpStatusCode could not be read after the exception.
        socket.Options.CollectHttpResponseDetails = true;
        socket.Options.SetRequestHeader("Authorization", "Bearer guess");
        var address = new UriBuilder(via.Http.BaseAddress!) { Scheme = "wss", Path = path, Query = query };
        // Connecting through via.Http makes the handshake use that client's own connection
        // settings, as its commands do.
        await Assert.ThrowsAsync<WebSocketException>(() => socket.ConnectAsync(address.Uri, via.Http, CancellationToken.None));
        return socket.HttpStatusCode;
    }

    // Logs in with new devices, one after another, and answers how many were given an account: those come first, and all
    // after them are told to slow down.
    private async Task<int> MakeAccountsAsync(IPAddress from, int attempts)
    {
        var client = Host.Connect(from: from);
        var answers = new List<HttpStatusCode>();
        for (int i = 0; i < attempts; i++)
            answers.Add(await client.TryAsync("login", new { deviceId = Guid.NewGuid().ToString() }));

        int made = answers.TakeWhile(answer => answer == HttpStatusCode.OK).Count();
        // Checking the whole rest shows that no account was made after the first refusal, so the
        // count of leading successes is the full count.
        Assert.All(answers.Skip(made), answer => Assert.Equal(HttpStatusCode.TooManyRequests, answer));
        return made;
    }

    private static async Task FloodAsync(CommandClient client, string path)
    {
        // Other answers, such as 401 to a guessed token, count as sent and the loop goes on. The
        // bound of 5000 turns a missing limit into a failure instead of an endless loop.
        for (int sent = 0; await client.TryAsync(path) != HttpStatusCode.TooManyRequests; sent++)
            Assert.True(sent < 5000, "The flood was not stopped.");
    }

    private async Task AssertUnauthorizedAsync(string[] paths, params string[] tokens)
    {
        foreach (var client in tokens.Select(token => Host.Connect(token)))
        {
            // The three administrator's paths stay under the five wrong keys that are checked in a
            // minute, so the answer is 401 and not 429, provided that the clock moves on before
            // the next key.
            foreach (string path in paths)
                Assert.Equal((path, HttpStatusCode.Unauthorized), (path, await client.TryAsync(path)));

            // Wrong administrator's keys are checked only a few times a minute.
            Host.Time.Advance(TimeSpan.FromMinutes(1));
        }
    }
}
