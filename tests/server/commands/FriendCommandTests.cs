/*
 * Checks friend requests, acceptances, removals and the search for players through the commands
 * that a game client sends. ChangeAsync sends one change and gives back the HTTP status, so that
 * refusals can be compared, and user/getFriends then shows the relation from either side. A status
 * of 0 there means that the player has asked, 1 that the player has been asked and 2 that the two
 * are friends. The address given to LoginAsync decides which network a request counts against.
 */
using System.Net;

namespace Vantolo.Server.Tests;

public class FriendCommandTests : ServerTest
{
    /// <summary>
    /// These are the values sent as status to user/setFriends. They overlap with the statuses read
    /// back but are not the same set: 3 is sent to delete, and the list then has no entry.
    /// </summary>
    private const int Request = 0;
    private const int Accept = 2;
    private const int Delete = 3;

    [Fact]
    public async Task Both_sides_see_every_step_of_a_relation()
    {
        var (a, b) = (await Host.LoginAsync(nick: "Ann"), await Host.LoginAsync(nick: "Ben"));
        Assert.Equal(HttpStatusCode.BadRequest, await ChangeAsync(a, a, Request));

        (string Why, CommandClient By, int Action, bool IsAllowed, int[] SeenByA, int[] SeenByB)[] steps =
        [
            ("there is no request to accept", a, Accept, false, [], []),
            ("a request", a, Request, true, [0], [1]),
            ("the same request again, as after a lost reply", a, Request, true, [0], [1]),
            ("a player cannot accept their own request", a, Accept, false, [0], [1]),
            ("the other accepts", b, Accept, true, [2], [2]),
            ("a request between friends changes nothing", a, Request, true, [2], [2]),
            ("either side ends it", b, Delete, true, [], []),
            ("ending what has ended changes nothing", a, Delete, true, [], []),
            ("a request the other way", b, Request, true, [1], [0]),
            ("a request that crosses another is an acceptance", a, Request, true, [2], [2]),
        ];
        foreach (var step in steps)
        {
            bool isAllowed = await ChangeAsync(step.By, step.By == a ? b : a, step.Action) == HttpStatusCode.OK;
            // The two flags are compared inside Assert.True so that a failure can carry the step's
            // description.
            Assert.True(step.IsAllowed == isAllowed, step.Why);
            Assert.Equal(step.SeenByA, (await a.SendAsync("user/getFriends"))["friends"].Ints("status"));
            Assert.Equal(step.SeenByB, (await b.SendAsync("user/getFriends"))["friends"].Ints("status"));
        }

        (await a.LoginAsync())["friends"]![0].Has(new { uid = b.Uid, hash_id = b.HashId, status = 2 });
        (await a.SendAsync("user/setFriends", new { target_hash_id = b.HashId, status = Delete }))
            .Has(new { hash_id = b.HashId });
    }

    [Fact]
    public async Task A_full_list_can_neither_ask_nor_accept_but_can_be_asked()
    {
        var (full, other) = (await Host.LoginAsync(), await Host.LoginAsync(nick: "Other"));
        Host.Store(tx =>
        {
            // Starting at 1 makes one request fewer than the limit, so a limit of 50 would give
            // 49. Befriending one more player then takes the last place, which shows that
            // unanswered requests count too.
            for (int i = 1; i < Host.Tables.GetNumber("friendMaxCount"); i++)
                tx.AddFriendRequest(full.Uid, tx.CreateAccount($"device {i}", 0).Uid);
        });
        var last = await Host.LoginAsync();
        await full.BefriendAsync(last);

        Assert.Equal(HttpStatusCode.Conflict, await ChangeAsync(full, other, Request));
        Assert.Equal(HttpStatusCode.OK, await ChangeAsync(other, full, Request));
        Assert.Equal(HttpStatusCode.Conflict, await ChangeAsync(full, other, Accept));
        // Ending one friendship frees one place. The acceptance refused just before now succeeds,
        // so the refusal had left the other player's request waiting.
        await ChangeAsync(full, last, Delete);
        Assert.Equal(HttpStatusCode.OK, await ChangeAsync(full, other, Accept));
    }

    [Fact]
    public async Task A_nameless_player_cannot_ask_and_throwaways_on_one_network_take_only_a_few_places()
    {
        // The logins below come mostly from one address, and the allowance for new accounts must
        // not stop them before the limit on requests is reached.
        await Host.AllowManyAccountsAsync();
        var (target, nameless) = (await Host.LoginAsync(), await Host.LoginAsync());
        Assert.Equal(HttpStatusCode.Conflict, await ChangeAsync(nameless, target, Request));

        var answers = new List<HttpStatusCode>();
        for (int i = 0; i < 8; i++)
            answers.Add(await ChangeAsync(await Host.LoginAsync(nick: $"Throwaway {i}"), target, Request));
        var honest = await Host.LoginAsync(from: IPAddress.Parse("127.0.0.2"), nick: "Honest");

        Assert.Equal(HttpStatusCode.OK, await ChangeAsync(honest, target, Request));
        // Five requests from one network may wait for the same player, and the sixth to the eighth
        // are refused. With the honest one from another address the inbox holds six.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), .. Enumerable.Repeat(HttpStatusCode.Conflict, 3)], answers);
        var inbox = (await target.SendAsync("user/getFriends"))["friends"];
        Assert.Equal(6, inbox!.AsArray().Count);
        Assert.Contains(honest.Uid, inbox.Ints("uid"));
        Assert.DoesNotContain(nameless.Uid, inbox.Ints("uid"));
    }

    [Fact]
    public async Task A_full_inbox_lets_a_throwaway_go_to_make_room_for_anybody_else()
    {
        var target = await Host.LoginAsync();
        var early = await Host.LoginAsync(from: IPAddress.Parse("127.0.0.2"), nick: "Early");
        Assert.Equal(HttpStatusCode.OK, await ChangeAsync(early, target, Request));

        // Twenty networks ask with all the throwaways that each may have waiting, more than the inbox holds.
        var throwaways = new List<CommandClient>();
        // Networks 3 to 22 send five requests each, 100 in all, on top of the early one. The inbox
        // holds 100, so the last of them already pushes one out and the late request pushes out a
        // second.
        for (int network = 3; network < 23; network++)
        {
            var from = IPAddress.Parse($"127.0.0.{network}");
            for (int i = 0; i < 5; i++)
            {
                throwaways.Add(await Host.LoginAsync(from: from, nick: $"Toss {network}.{i}"));
                // A full inbox does not refuse the newcomer: the answer stays OK and a waiting
                // request gives way.
                Assert.Equal(HttpStatusCode.OK, await ChangeAsync(throwaways[^1], target, Request));
            }
        }

        var late = await Host.LoginAsync(from: IPAddress.Parse("127.0.0.30"), nick: "Late");
        Assert.Equal(HttpStatusCode.OK, await ChangeAsync(late, target, Request));
        var inbox = (await target.SendAsync("user/getFriends"))["friends"].Ints("uid");
        Assert.Equal(100, inbox.Length);
        Assert.Contains(early.Uid, inbox);
        Assert.Contains(late.Uid, inbox);

        // What was let go has gone from its sender's list as well.
        var dropped = throwaways.Where(throwaway => !inbox.Contains(throwaway.Uid)).ToList();
        Assert.Equal(2, dropped.Count);
        foreach (var throwaway in dropped)
            Assert.Empty((await throwaway.SendAsync("user/getFriends"))["friends"]!.AsArray());
    }

    [Fact]
    public async Task A_flood_of_one_request_from_each_of_many_networks_pushes_out_its_own_and_not_an_older_request()
    {
        var target = await Host.LoginAsync();
        var honest = await Host.LoginAsync(from: IPAddress.Parse("127.0.0.2"), nick: "Honest");

        // The accounts of the flood were all made before the honest request, which is the oldest waiting when they ask.
        var flood = new List<CommandClient>();
        // With a single request from each address, no network has more waiting than another, so
        // the choice of what to drop has to rest on something else.
        for (int network = 0; network < 110; network++)
            flood.Add(await Host.LoginAsync(from: IPAddress.Parse($"127.0.1.{network + 1}"), nick: $"Flood {network}"));
        Assert.Equal(HttpStatusCode.OK, await ChangeAsync(honest, target, Request));
        foreach (var sender in flood)
            Assert.Equal(HttpStatusCode.OK, await ChangeAsync(sender, target, Request));

        var inbox = (await target.SendAsync("user/getFriends"))["friends"].Ints("uid");
        Assert.Equal(100, inbox.Length);
        Assert.Contains(honest.Uid, inbox);
        // The honest sender's own list still shows the request as asked, so it was kept on both
        // sides.
        Assert.Equal(0, Assert.Single((await honest.SendAsync("user/getFriends"))["friends"].Ints("status")));

        // Each newcomer took the place of the newest account waiting, so the last flood request is there, and the eleven
        // before it have gone.
        Assert.Equal(flood.Take(98).Append(flood[^1]).Select(sender => sender.Uid), inbox.Where(uid => uid != honest.Uid));
    }

    [Fact]
    public async Task Search_finds_others_by_part_of_a_name_or_by_identifier()
    {
        var players = new List<CommandClient>();
        foreach (string nick in (string[])["Mochi Me", "Big Mochi", "mochi", "말랑모찌"])
        {
            players.Add(await Host.LoginAsync());
            await players[^1].SendAsync("user/setNick", new { nick });
        }

        (string Why, string Text, int[] Hits)[] cases =
        [
            ("part of a name, in any case, and never the searcher", "MOCHI", [2, 1]),
            ("part of a Hangul name", "모찌", [3]),
            ("an identifier, in any case", players[1].HashId.ToLowerInvariant(), [1]),
            ("a wildcard is only text", "m%", []),
            ("nothing finds nobody", "", []),
            ("quotes are only text", "a' OR 1--", []),
        ];
        foreach (var (_, nick, hits) in cases)
        {
            var found = await players[0].SendAsync("search/user", new { nick });
            Assert.Equal(hits.Select(index => players[index].Uid), found["allUserInfo"].Ints("uid"));
        }
    }

    /// <summary>
    /// The target is named by hash id, not by uid. TryAsync gives back the status code, so a
    /// refusal can be asserted like a success.
    /// </summary>
    private static Task<HttpStatusCode> ChangeAsync(CommandClient by, CommandClient target, int status) =>
        by.TryAsync("user/setFriends", new { target_hash_id = target.HashId, status });
}
