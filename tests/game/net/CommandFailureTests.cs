/*
 * Sends commands to a scripted server and checks that each ends in exactly one callback, or in
 * none once the scene has changed. Most tests use Send, which notes "ok" or "failed" in Heard, so
 * the list shows both the outcome and the order. Server.Requests holds commands until a test
 * answers them, which lets a reply be bad, late or missing. Endpoint is the task that supplies the
 * address; tests replace it before the first command to make the address late, unusable or dead.
 */
using Microsoft.AspNetCore.Http;

namespace Vantolo.Game.Tests;

/// <summary>What becomes of a command when the server, the address or the scene is not as it should be.</summary>
public sealed class CommandFailureTests : WireTest
{
    /// <summary>
    /// A reply that succeeds. The faults below change one thing about it or replace it.
    /// </summary>
    private const string Good = """{"code":200,"data":{"friends":[]}}""";

    /// <summary>
    /// Each entry answers one request badly. With the two bad statuses the body is good, so the
    /// status alone must fail the command; the oversized reply is still valid JSON and is wrong
    /// only in its length.
    /// </summary>
    private static readonly Dictionary<string, Action<ScriptedServer.Request>> BadReplies = new()
    {
        ["status 500"] = request => request.Reply(500, Good),
        ["status 401"] = request => request.Reply(401, Good),
        ["code 500"] = request => request.Refuse(),
        ["no code"] = request => request.Reply(200, """{"data":{}}"""),
        ["no data"] = request => request.Reply(200, """{"code":200}"""),
        ["null data"] = request => request.Succeed("null"),
        ["wrong shape"] = request => request.Succeed("""{"friends":7}"""),
        ["a fraction for an integer"] = request => request.Succeed("""{"friends":[{"uid":1.5}]}"""),
        ["an integer out of range"] = request => request.Succeed("""{"friends":[{"status":3e9}]}"""),
        ["a hole in a list"] = request => request.Succeed("""{"friends":[null]}"""),
        ["not JSON"] = request => request.Reply(200, "<html>secret</html>"),
        ["empty"] = request => request.Reply(200, ""),
        ["oversized"] = request => request.Reply(200, Good + new string(' ', 9 * 1024 * 1024)),
        ["cut off"] = request => request.Answer.SetResult(async http =>
        {
            // Promises one byte more than is sent. The client gets the whole JSON text but not the
            // end of the body, so it must not accept what merely looks complete.
            http.Response.ContentLength = Good.Length + 1;
            await http.Response.WriteAsync(Good);
            await http.Response.Body.FlushAsync();
            http.Abort();
        }),
    };

    /// <summary>
    /// Only the names are theory data; the test looks up the delegate by name, which keeps each
    /// case readable in the results.
    /// </summary>
    public static TheoryData<string> Faults => [.. BadReplies.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_reply_fails_once_and_the_next_command_works(string fault)
    {
        LogIn();
        Send();
        BadReplies[fault](Next(Server.Requests));
        Until(() => Heard.Count > 0);

        // A second command after the fault shows that the failure left nothing behind that blocks
        // later ones, and gives a repeated "failed" time to show up.
        Send();
        Next(Server.Requests).Reply(200, Good);
        Until(() => Heard.Count > 1);
        Assert.Equal(["failed", "ok"], Heard);
    }

    [Fact]
    public void Unknown_members_are_ignored_and_missing_or_null_ones_keep_their_defaults()
    {
        UserInfo? account = null;
        // Selects this test's game without LogIn, since here the login itself is the command under
        // test.
        Game.Use();
        NetRequest_Login.Request(res => account = res);
        var request = Next(Server.Requests);
        // Covers three cases at once: "later" is unknown, several members are null, and bItems is
        // missing. Null and missing lists both become empty ones, a null nick becomes an empty
        // string, and a null coin becomes 0.
        request.Succeed("""{"uid":3,"later":[1],"nick":null,"coin":null,"isNew":null,"friends":null,"bossRewardInfo":null}""");
        Until(() => account != null);

        // Nobody has logged in yet, so there is no token to send and the uid is still 0.
        Assert.Equal("", request.Headers["authorization"]);
        Assert.Contains("\"uid\":0", request.Body, StringComparison.Ordinal);
        Assert.Equal(
            (3, "", 0, 0, null),
            (account!.uid, account.nick, account.friends.Count, account.bItems.Count, account.bossRewardInfo));
    }

    /// <summary>
    /// Three spellings of the number 2. A real fraction such as 1.5 is refused, as the table of bad
    /// replies shows.
    /// </summary>
    [Theory]
    [InlineData("2.0")]
    [InlineData("0.2e1")]
    [InlineData("\"2\"")]
    public void A_whole_number_is_read_however_the_server_writes_it(string two)
    {
        // The null y falls back to 0, which gives the position (2, 0).
        var route = Decode<SocketPacket_Event_BlockClear>($$"""{"uid":{{two}},"gPos":[{"x":{{two}},"y":null}]}""");
        var match = Decode<SocketResPacket_MatchComplete>($$"""{"grade":{{two}}}""");
        var team = Decode<SocketResPacket_TeamResult>($$"""{"members":[{{two}}]}""");

        Assert.Equal((2, new GamePos(2, 0), MapGrade.Hard, 2), (route.uid, route.gPos[0], match.grade, team.members[0]));
    }

    [Fact]
    public void A_silent_server_fails_the_command_after_ten_seconds()
    {
        Send();
        var early = Next(Server.Requests);
        Send();
        Next(Server.Requests);

        // Just inside the limit of ten seconds: the first command still succeeds when answered
        // now, while the second stays unanswered.
        Game.Run(9.9f);
        early.Reply(200, Good);
        Until(() => Heard.Count > 0);
        // Brings the total past ten seconds, so the second command fails by itself.
        Game.Run(0.2f);
        Until(() => Heard.Count > 1);
        Assert.Equal(["ok", "failed"], Heard);
    }

    [Fact]
    public void A_command_waits_for_a_late_address()
    {
        var address = new TaskCompletionSource<ServerEndpoint>();
        Endpoint = address.Task;
        Send();
        // Longer than a command may wait for its reply. It must not fail here, because that limit
        // does not cover the wait for the address.
        Game.Run(15f);
        Assert.Equal(NetStatus.PendingVerification, IRVManager.CurrentNetStatus);

        // The address ends in a slash, and the path that arrives must not have a doubled one.
        address.SetResult(new ServerEndpoint($"{Server.Address}/api/"));
        NextRequest("api/user/getFriends").Reply(200, Good);
        Until(() => Heard.Count > 0);
        Assert.Equal(["ok"], Heard);
    }

    [Theory]
    [InlineData(null, NetStatus.Error)]
    [InlineData("http://example.com", NetStatus.Mismatch)]
    [InlineData("no address", NetStatus.Mismatch)]
    public void An_unusable_address_fails_the_command(string? url, NetStatus status)
    {
        // A null url makes the task itself fail, which is reported as Error; text that arrives but
        // is not accepted is a Mismatch.
        Endpoint = url == null
            ? Task.FromException<ServerEndpoint>(new IOException("No disk."))
            : Task.FromResult(new ServerEndpoint(url));
        Send();
        Until(() => Heard.Count > 0);
        Assert.Equal(("failed", status), (Heard.Single(), IRVManager.CurrentNetStatus));
    }

    [Fact]
    public void A_retry_verifies_again()
    {
        string address;
        // Starting a server and disposing of it yields an address where nobody listens, and where
        // another can be started later.
        using (var gone = new ScriptedServer())
            address = gone.Address;
        Endpoint = Task.FromResult(new ServerEndpoint(address));
        Send();
        Until(() => Heard.Count > 0);
        Assert.Equal(NetStatus.Offline, IRVManager.CurrentNetStatus);

        // The address has not changed, only the server behind it. The second command gets through
        // only if it checks again and does not rely on the earlier Offline result.
        using var back = new ScriptedServer(address);
        Send();
        Next(back.Requests).Reply(200, Good);
        Until(() => Heard.Count > 1);
        Assert.Equal(["failed", "ok"], Heard);
    }

    [Fact]
    public void After_a_scene_change_the_account_still_changes_but_no_screen_is_called()
    {
        LogIn();
        Send();
        // Taking each request right after its command ties it to that command, so the replies
        // below go to the right ones.
        var screenRequest = Next(Server.Requests);
        UserDataManager.BuyGameItem(GameItemType.Shuffle, 1);
        var refusedPurchase = Next(Server.Requests);
        UserDataManager.BuyCharacter(4, Note("bought"));
        var purchase = Next(Server.Requests);

        // All three commands are still unanswered at this point, so their replies arrive in a
        // scene that did not ask for them.
        ChangeScene();
        screenRequest.Reply(200, Good);
        refusedPurchase.Refuse();
        purchase.Succeed("""{"coin":40}""");
        Until(() => Game.App.Scheduler.PendingWork == 0);
        Game.Step();

        // The purchase must still reach the account, or the device would disagree with the server
        // after leaving a screen too early.
        Assert.Equal((40, true), (UserDataManager.userInfo.coin, UserDataManager.userInfo.character.IsOwnedCharacter(4)));
        Assert.Empty(Heard);
        // The refused purchase must not open a popup over the new scene either.
        Assert.Equal(E_Popup.Null, Game.TopPopup);
    }

    private void Send()
    {
        // The request is static, so this test's game has to be the current one before it is made.
        Game.Use();
        NetRequest_GetFriends.Request(_ => Heard.Add("ok"), Note("failed"));
    }
}
