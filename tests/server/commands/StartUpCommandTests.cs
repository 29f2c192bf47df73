/*
 * Follows a client from its first contact: version check, spec tables and login. Clients from
 * Host.Connect() carry no token and use what is open to anyone, while Host.LoginAsync gives a
 * player with an account. The tests then check that a login renews the token, that secrets stay
 * out of the server's files, and that addresses and notices in the tables depend on the request's
 * headers.
 */
using System.Net;
using System.Text;

namespace Vantolo.Server.Tests;

public class StartUpCommandTests : ServerTest
{
    /// <summary>
    /// Stands for an empty list in the expected login reply.
    /// </summary>
    private static readonly object[] None = [];

    [Fact]
    public async Task A_device_gets_a_fresh_account_once_and_new_tokens_each_time()
    {
        var player = await Host.LoginAsync();
        player.Account.Has(new
        {
            isNew = true,
            nick = "",
            currBossLevel = 1,
            playLog = new { win = 0, lose = 0, draw = 0 },
            character = new { currentCharacter = 0, characterList = None },
            costume = None,
            friends = None,
            bItems = None,
            bossRewardInfo = new { },
        });

        // Copied before the next login, which replaces the player's token; the old one must then
        // be refused and the new one accepted.
        var (uid, hash_id, oldToken) = (player.Uid, player.HashId, player.Token);
        (await player.LoginAsync()).Has(new { isNew = false, uid, hash_id });
        Assert.Equal(HttpStatusCode.Unauthorized, await Host.Connect(oldToken).TryAsync("user/getFriends"));
        Assert.Equal(HttpStatusCode.OK, await player.TryAsync("user/getFriends"));
        Assert.NotEqual(uid, (await Host.LoginAsync()).Uid);
    }

    [Fact]
    public async Task Nothing_that_opens_an_account_is_stored()
    {
        var player = await Host.LoginAsync();
        // Stops the server before its files are read.
        await Host.Server.DisposeAsync();

        // Latin-1 turns each byte into one character, so ASCII text can be searched for in binary
        // files without decoding errors.
        string stored = Encoding.Latin1.GetString([.. Directory.GetFiles(Host.Folder.Path).SelectMany(File.ReadAllBytes)]);
        // Finding the hash id, which is stored, proves that the search works; otherwise the
        // absence of the secrets below would mean nothing.
        Assert.Contains(player.HashId, stored);
        foreach (string secret in (string[])[player.DeviceId, player.Token, (string)player.Account["token2"]!])
            Assert.DoesNotContain(secret, stored);
    }

    [Theory]
    [InlineData("0.9.5", 1)]
    [InlineData("1.0.0", 0)]
    public async Task Only_an_old_version_must_update(string buildKey, int isForceUpdate) =>
        (await Host.Connect().SendAsync("intro/check", new { buildKey })).Has(new { isForceUpdate, maintenance = 0 });

    [Fact]
    public async Task Each_table_comes_alone_and_without_a_token()
    {
        var client = Host.Connect();
        string[] names =
        [
            "option", "character", "character_npc", "costume", "localize", "emotion", "notice", "reward_pack",
            "package_shop", "battle_item", "boss",
        ];
        foreach (string name in names)
        {
            // Asks for one real table and one unknown name. The reply must hold the real one
            // alone, so the unknown name is passed over without an error.
            var reply = await client.SendAsync("spec", new { specList = (string[])[name, "nothing"] });
            var (key, rows) = Assert.Single(reply.AsObject());
            Assert.Equal(name, key);
            Assert.NotEmpty(rows!.AsArray());
        }
    }

    [Fact]
    public async Task Addresses_are_those_by_which_the_client_came()
    {
        var client = Host.Connect();
        // Overrides the Host header only; the connection still goes to the test server. The
        // addresses in the tables must be built from this name and port.
        client.Http.DefaultRequestHeaders.Host = "play.example:4000";
        var tables = await client.SendAsync("spec", new { specList = (string[])["option", "notice"] });

        var options = tables["option"]!.AsArray().ToDictionary(row => (string)row!["keyString"]!, row => (string)row!["value"]!);
        Assert.Equal("https://play.example:4000", options["battleServer"]);
        Assert.Equal("wss://play.example:4000/realtime", options["realtimeServer"]);
        tables["notice"]![0].Has(new { banner_link = "https://play.example:4000/banners/welcome.png" });
    }

    /// <summary>
    /// Korean is served for ko-KR, while French, which has no text of its own here, falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "환영해요!")]
    [InlineData("fr", "Welcome!")]
    public async Task Notices_come_in_the_language_asked_for(string language, string title)
    {
        var client = Host.Connect();
        client.Http.DefaultRequestHeaders.AcceptLanguage.ParseAdd(language);
        var tables = await client.SendAsync("spec", new { specList = (string[])["notice"] });
        tables["notice"]![0].Has(new { title });
    }
}
