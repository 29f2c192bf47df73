/*
 * Covers what a player may change about a profile: nickname, character and outfit. Each test logs
 * fresh accounts in on the Host, sends commands as those players, and reads the result back
 * through a later login or another player's view, so that what was stored is checked as well as
 * what was answered. Tables of cases run in order on one account and build on each other's state.
 * Where a command can't set up the state needed, Host.Store writes it to the database directly.
 */
using System.Net;

namespace Vantolo.Server.Tests;

public class ProfileCommandTests : ServerTest
{
    [Fact]
    public async Task A_nickname_is_stored_only_when_it_is_fit_and_free()
    {
        // These two names belong to other accounts and serve as the rivals for the cases about
        // another player's name: "Taken" for letter case and width, "Zed❤" for the selectors after
        // an emoji.
        await (await Host.LoginAsync()).SendAsync("user/setNick", new { nick = "Taken" });
        await (await Host.LoginAsync()).SendAsync("user/setNick", new { nick = "Zed❤" });
        var player = await Host.LoginAsync();

        (string Why, string? Typed, string? Stored)[] cases =
        [
            ("the spaces around it are trimmed", "  Mochi 2 ", "Mochi 2"),
            ("the player's own name in other letters is still free", "MOCHI 2", "MOCHI 2"),
            ("quotes and dashes are only text", "a'); DROP--", "a'); DROP--"),
            ("letters that make a syllable are joined", "\u1100\u1161", "가"),
            ("twelve characters are the most", "열두글자까지는괜찮습니다", "열두글자까지는괜찮습니다"),
            ("thirteen are too many", "열세글자부터는너무깁니다요", null),
            ("a flag and a hand with a skin tone are one character each", "🇰🇷👍🏽열글자까지는괜찮아요", "🇰🇷👍🏽열글자까지는괜찮아요"),
            ("and a thirteenth after them is too many", "🇰🇷👍🏽열한글자부터는너무길어", null),
            ("a person at a laptop, joined into one picture, is one", "👩‍💻 Mina", "👩‍💻 Mina"),
            ("a joiner between letters draws nothing", "a\u200Db", null),
            ("one letter under a heap of marks", "a" + new string('\u0301', 20), null),
            ("no name", null, null),
            ("an empty name", "", null),
            ("only spaces", "   ", null),
            ("a filler, which draws nothing", "\u3164", null),
            ("no letter or digit", "...", null),
            ("a line break", "a\nb", null),
            ("a control character", "a\0", null),
            ("a character that turns the text round", "a\u202Eb", null),
            ("a code that is no character", "a\uFFFE", null),
            ("another player's name in other letters", "taken", null),
            ("another player's name in wide letters", "Ｔａｋｅｎ", null),
            ("a selector after a letter or digit draws nothing", "Zed1067\uFE0F", null),
            ("nor does a grapheme joiner", "Ze\u034Fd", null),
            ("a joiner after an emoji and before letters", "😀\u200Dabc", null),
            ("tags after an emoji that is no flag", "😀\U000E0061\U000E0062c", null),
            ("tags left open in a flag", "\U0001F3F4\U000E0067\U000E0062 Ann", null),
            ("a selector after an emoji that takes one", "Ann❤️", "Ann❤️"),
            ("a keycap, selector and all", "7\uFE0F\u20E3 Ann", "7\uFE0F\u20E3 Ann"),
            ("a rainbow flag, a selector and a joiner between emoji", "🏳️‍🌈 Ann", "🏳️‍🌈 Ann"),
            ("a region's flag, tags and all", "🏴󠁧󠁢󠁳󠁣󠁴󠁿 Ann", "🏴󠁧󠁢󠁳󠁣󠁴󠁿 Ann"),
            ("another player's name with a selector after its emoji, which looks the same", "Zed❤️", null),
            ("or in another case, as emoji and all look when drawn", "ZED❤\uFE0E", null),
        ];
        // Holds the last name accepted, since a refusal must leave it in place. After "MOCHI 2" is
        // stored, for example, later refused names are answered with the name accepted last before
        // them and isBadNick true.
        string nick = "";
        foreach (var (_, typed, stored) in cases)
        {
            // A null Stored means refusal, so the expected nick stays as it was; otherwise it
            // becomes the stored form, which can differ from what was typed, as "  Mochi 2 " does
            // from "Mochi 2".
            nick = stored ?? nick;
            (await player.SendAsync("user/setNick", new { nick = typed })).Has(new { nick, isBadNick = stored == null });
        }

        (await player.LoginAsync()).Has(new { nick });
    }

    [Fact]
    public async Task Names_stored_before_they_were_told_apart_by_their_look_are_kept_by_the_oldest_account()
    {
        // Names as an older server took them, under the key that it made of them, which told these apart.
        CommandClient[] players = [await Host.LoginAsync(), await Host.LoginAsync(), await Host.LoginAsync()];
        // All three look like Zed1067 when drawn. Upper-casing leaves U+FE0F and U+034F in place,
        // so the old keys differ and the three rows can stand side by side.
        string[] names = ["Zed1067", "Zed1067\uFE0F", "zed\u034F1067"];
        Host.Store(tx =>
        {
            foreach (var (player, nick) in players.Zip(names))
                tx.Execute($"UPDATE account SET nick = {nick}, nick_key = {nick.ToUpperInvariant()} WHERE uid = {player.Uid}");
            // Marks the database as one of schema version 5, so that the restart below upgrades it
            // and works the name keys out again. Without this the restart would have no older
            // version to start from.
            tx.Execute($"PRAGMA user_version = 5");
        });

        await Host.RestartAsync();

        // Clients are made anew from the restarted server's address and certificate hash, while
        // the kept device ids lead each login back to its old account.
        players = Array.ConvertAll(players, player => new CommandClient(Host.Server.Address, Host.Server.CertificateSha256)
        {
            DeviceId = player.DeviceId,
        });
        // The accounts were created in this order, so the first keeps the name and the two later
        // ones are left with an empty nick. They can then take another name, but not the kept one
        // in capitals.
        string[] stored = ["Zed1067", "", ""];
        foreach (var (player, nick) in players.Zip(stored))
            (await player.LoginAsync()).Has(new { nick });
        (await players[1].SendAsync("user/setNick", new { nick = "Zed1067 2" })).Has(new { isBadNick = false });
        (await players[2].SendAsync("user/setNick", new { nick = "ZED1067" })).Has(new { isBadNick = true });
        // Searching in lower case finds the first account alone, which shows that the other two no
        // longer answer to the name.
        var found = await players[1].SendAsync("search/user", new { nick = "zed1067" });
        Assert.Equal([players[0].Uid], found["allUserInfo"].Ints("uid"));
    }

    [Fact]
    public async Task The_token_alone_says_whose_account_changes()
    {
        var (victim, thief) = (await Host.LoginAsync(), await Host.LoginAsync());
        // Every identifier in the body is the victim's, while the token sent with it is the
        // thief's. The change must land on the thief's account and leave the victim's nick empty.
        var body = new { uid = victim.Uid, hash_id = victim.HashId, deviceId = victim.DeviceId, nick = "Gotcha" };

        (await thief.SendAsync("user/setNick", body)).Has(new { uid = thief.Uid });
        (await victim.LoginAsync()).Has(new { nick = "" });
    }

    [Fact]
    public async Task One_starter_is_free_and_others_are_bought()
    {
        // The account can pay for character 4 and has 7 coins left over, so character 5 is refused
        // afterwards, and the 7 coins at the end show that nothing else was charged.
        int price = Host.Tables.FindCharacter(4)!.coinPrice;
        var player = await Host.LoginAsync(coin: price + 7);

        (string Why, string Path, int CharacterId, HttpStatusCode Expected)[] steps =
        [
            ("no starter", "user/setFirstCharacter", 4, HttpStatusCode.BadRequest),
            ("a starter", "user/setFirstCharacter", 2, HttpStatusCode.OK),
            ("the same choice again, as after a lost reply", "user/setFirstCharacter", 2, HttpStatusCode.OK),
            ("a second starter", "user/setFirstCharacter", 3, HttpStatusCode.Conflict),
            ("not owned", "user/setCharacter", 4, HttpStatusCode.Conflict),
            ("no such character", "shop/buy/character", 101, HttpStatusCode.NotFound),
            ("owned already", "shop/buy/character", 2, HttpStatusCode.Conflict),
            ("bought", "shop/buy/character", 4, HttpStatusCode.OK),
            ("more than the coins left pay for", "shop/buy/character", 5, HttpStatusCode.Conflict),
            ("owned now", "user/setCharacter", 4, HttpStatusCode.OK),
        ];
        // Replaces the expected status with the real one and compares the whole step, so a failure
        // shows the reason and the path. The steps depend on their order: character 4 can't be
        // chosen until it has been bought, and starter 3 conflicts because 2 was taken first.
        foreach (var step in steps)
            Assert.Equal(step, step with { Expected = await player.TryAsync(step.Path, new { characterId = step.CharacterId }) });

        var account = await player.LoginAsync();
        account.Has(new { coin = 7 });
        account["character"].Has(new { currentCharacter = 4 });
        // Holds the free starter and the bought character; the refused 3, 5 and 101 left no trace.
        Assert.Equal([2, 4], account["character"]!["characterList"].Ints("characterId"));
    }

    [Fact]
    public async Task An_outfit_obeys_the_slots_and_ownership()
    {
        var player = await Host.LoginAsync();
        await player.SendAsync("user/setFirstCharacter", new { characterId = 1 });
        // Puts the costumes straight into the account without a purchase. 103 is left out on
        // purpose and is used below as the one not owned.
        Host.Store(tx => Array.ForEach([101, 102, 201, 501, 601], id => tx.TryAddCostume(player.Uid, id)));

        Assert.Equal("{}", (await player.SendAsync("user/setCostume", Outfit(1, (101, 1), (201, 2)))).ToJsonString());
        // The second outfit replaces the first entirely, so 101 and 201 must be gone from the
        // profile read at the end.
        await player.SendAsync("user/setCostume", Outfit(1, (601, 6), (501, 5)));
        (string Why, object Outfit)[] refused =
        [
            ("two costumes in one slot", Outfit(1, (101, 1), (102, 1))),
            ("a one-piece with more than a hand piece", Outfit(1, (601, 6), (201, 2))),
            ("a costume in a slot not its own", Outfit(1, (101, 2))),
            ("a costume not owned", Outfit(1, (103, 1))),
            ("no such costume", Outfit(1, (999, 1))),
            ("a character not owned", Outfit(2, (101, 1))),
        ];
        foreach (var (why, outfit) in refused)
            Assert.True((int)await player.TryAsync("user/setCostume", outfit) is >= 400 and < 500, why);

        // Another account looks at the profile after all the refusals. It must still show the last
        // accepted outfit, listed as 501 then 601 although it was sent the other way round.
        var profile = await (await Host.LoginAsync()).SendAsync("user/getFriendInfo", new { target_hash_id = player.HashId });
        profile.Has(new { uid = player.Uid, currCharacter = 1, win = 0, character_info = Outfit(1, (501, 5), (601, 6)) });
    }

    /// <summary>
    /// Builds the outfit in the shape shared by the request and by character_info in the reply, so
    /// one helper serves as both input and expectation.
    /// </summary>
    private static object Outfit(int characterId, params (int Id, int Slot)[] pieces) =>
        new { characterId, costumeList = pieces.Select(piece => new { costumeId = piece.Id, position = piece.Slot }) };
}
