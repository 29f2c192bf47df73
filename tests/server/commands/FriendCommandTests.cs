using System.Net;

namespace Vantolo.Server.Tests;

public class FriendCommandTests : ServerTest
{
    private const int Request = 0;
    private const int Accept = 2;
    private const int Delete = 3;

    [Fact]
    public async Task BothSidesSeeEveryStepOfARelation()
    {
        var (a, b) = (await Host.LoginAsync(nick: "Ann"), await Host.LoginAsync(nick: "Ben"));
        Assert.Equal(HttpStatusCode.BadRequest, await ChangeAsync(a, a, Request));

        (CommandClient By, int Action, bool IsAllowed, int[] SeenByA, int[] SeenByB)[] steps =
        [
            (a, Accept, false, [], []),
            (a, Request, true, [0], [1]),
            (a, Request, true, [0], [1]),
            (a, Accept, false, [0], [1]),
            (b, Accept, true, [2], [2]),
            (a, Request, true, [2], [2]),
            (b, Delete, true, [], []),
            (a, Delete, true, [], []),
            (b, Request, true, [1], [0]),
            (a, Request, true, [2], [2]),
        ];
        foreach (var step in steps)
        {
            Assert.Equal(step.IsAllowed, await ChangeAsync(step.By, step.By == a ? b : a, step.Action) == HttpStatusCode.OK);
            Assert.Equal(step.SeenByA, (await a.SendAsync("user/getFriends"))["friends"].Ints("status"));
            Assert.Equal(step.SeenByB, (await b.SendAsync("user/getFriends"))["friends"].Ints("status"));
        }

        (await a.LoginAsync())["friends"]![0].Has(new { uid = b.Uid, hash_id = b.HashId, status = 2 });
        (await a.SendAsync("user/setFriends", new { target_hash_id = b.HashId, status = Delete }))
            .Has(new { hash_id = b.HashId });
    }

    [Fact]
    public async Task AFullListCanNeitherAskNorAcceptButCanBeAsked()
    {
        var (full, other) = (await Host.LoginAsync(), await Host.LoginAsync(nick: "Other"));
        Host.Store(tx =>
        {
            for (int i = 1; i < Host.Tables.GetNumber("friendMaxCount"); i++)
                tx.AddFriendRequest(full.Uid, tx.CreateAccount($"device {i}", 0).Uid);
        });
        var last = await Host.LoginAsync();
        await full.BefriendAsync(last);

        Assert.Equal(HttpStatusCode.Conflict, await ChangeAsync(full, other, Request));
        Assert.Equal(HttpStatusCode.OK, await ChangeAsync(other, full, Request));
        Assert.Equal(HttpStatusCode.Conflict, await ChangeAsync(full, other, Accept));
        await ChangeAsync(full, last, Delete);
        Assert.Equal(HttpStatusCode.OK, await ChangeAsync(full, other, Accept));
    }

    [Fact]
    public async Task ANamelessPlayerCannotAskAndThrowawaysOnOneNetworkTakeOnlyAFewPlaces()
    {
        var (target, nameless) = (await Host.LoginAsync(), await Host.LoginAsync());
        Assert.Equal(HttpStatusCode.Conflict, await ChangeAsync(nameless, target, Request));

        var answers = new List<HttpStatusCode>();
        for (int i = 0; i < 8; i++)
            answers.Add(await ChangeAsync(await Host.LoginAsync(nick: $"Throwaway {i}"), target, Request));
        var honest = await Host.LoginAsync(from: IPAddress.Parse("127.0.0.2"), nick: "Honest");

        Assert.Equal(HttpStatusCode.OK, await ChangeAsync(honest, target, Request));
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), .. Enumerable.Repeat(HttpStatusCode.Conflict, 3)], answers);
        var inbox = (await target.SendAsync("user/getFriends"))["friends"];
        Assert.Equal(6, inbox!.AsArray().Count);
        Assert.Contains(honest.Uid, inbox.Ints("uid"));
        Assert.DoesNotContain(nameless.Uid, inbox.Ints("uid"));
    }

    [Fact]
    public async Task SearchFindsOthersByPartOfANameOrByIdentifier()
    {
        var players = new List<CommandClient>();
        foreach (string nick in (string[])["Mochi Me", "Big Mochi", "mochi", "말랑모찌"])
        {
            players.Add(await Host.LoginAsync());
            await players[^1].SendAsync("user/setNick", new { nick });
        }

        (string Text, int[] Hits)[] cases =
        [
            ("MOCHI", [2, 1]), ("모찌", [3]), (players[1].HashId.ToLowerInvariant(), [1]),
            ("m%", []), ("", []), ("a' OR 1--", []),
        ];
        foreach (var (nick, hits) in cases)
        {
            var found = await players[0].SendAsync("search/user", new { nick });
            Assert.Equal(hits.Select(index => players[index].Uid), found["allUserInfo"].Ints("uid"));
        }
    }

    private static Task<HttpStatusCode> ChangeAsync(CommandClient by, CommandClient target, int status) =>
        by.TryAsync("user/setFriends", new { target_hash_id = target.HashId, status });
}
