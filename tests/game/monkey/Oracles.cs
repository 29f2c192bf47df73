/*
 * Checks a running game's visible texts and its account, and fails with a message that names the
 * kind of finding. The account check writes the device's and the server's records as text through
 * the same Describe, so equal accounts give equal strings and a failure can show both. It runs the
 * game while the two disagree, so a call can advance simulated time.
 */
using System.Text.RegularExpressions;
using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>What must hold of a game whatever its player and its network have done.</summary>
internal static partial class Oracles
{
    /// <summary>An unknown term is a logged error; this finds a known one that went into a label untranslated.</summary>
    public static void TextsAreFilledIn(TestGame game)
    {
        foreach (var text in game.VisibleTexts())
        {
            // Catches {NICK} and {0}, but not {} or braces around several words.
            Assert.False(Parameter().IsMatch(text), $"A parameter is unfilled: {text}");
            // A known key without an underscore is let through, since it may be an ordinary word
            // on the screen.
            Assert.False(text.Contains('_') && Localization.HasTerm(text), $"A term is shown by its key: {text}");
        }
    }

    /// <summary>Gives changes that are still on their way their time.</summary>
    public static void AccountIsTheServers(TestGame game, Database database)
    {
        // Both sides are read anew before each simulated second. Equal accounts cost no time;
        // unequal ones get at most 20 seconds before the assertion compares once more.
        for (var seconds = 0; seconds < 20 && OnDevice() != OnServer(); seconds++)
            game.Run(1f);
        Assert.True(OnDevice() == OnServer(), $"The account differs.\ndevice: {OnDevice()}\nserver: {OnServer()}");

        string OnDevice()
        {
            var account = game.Use(() => UserDataManager.userInfo);
            var characters = account.character.characterList;
            return Describe(
                $"{account.nick}, {account.coin} coins, {account.star} stars, boss {account.currBossLevel}",
                account.character.currentCharacter,
                account.bItems.Select(item => ((int)item.itemId, item.itemCount)),
                account.costume.Select(costume => costume.costumeId),
                characters.Select(owned => (owned.characterId, (owned.costumeList ?? []).Select(worn => worn.costumeId))));
        }

        // The uid comes from the device, so the game must have logged in before this check.
        string OnServer() => database.Transact(tx =>
        {
            var account = tx.FindAccount(game.Use(() => UserDataManager.userInfo.uid))!;
            var characters = tx.GetCharacters(account.Uid);
            return Describe(
                $"{account.Nick}, {account.Coin} coins, {account.Star} stars, boss {account.BossLevel}",
                account.CurrentCharacter,
                tx.GetItems(account.Uid).Select(item => ((int)item.itemId, item.itemCount)),
                tx.GetCostumeIds(account.Uid),
                characters.Select(owned => (owned.characterId, owned.costumeList.Select(worn => worn.costumeId))));
        });
    }

    /// <summary>
    /// Items with a count of zero are left out, so an entry of zero on one side equals no entry on
    /// the other.
    /// </summary>
    private static string Describe(
        string totals,
        int currentCharacter,
        IEnumerable<(int Id, int Count)> items,
        IEnumerable<int> costumes,
        IEnumerable<(int Id, IEnumerable<int> Worn)> characters) =>
        $"{totals}, items {List(items.Where(item => item.Count > 0))}, costumes {List(costumes)}, "
        + $"character {currentCharacter} of {List(characters.Select(owned => $"{owned.Id}{List(owned.Worn)}"))}";

    /// <summary>
    /// Sorting makes the order of the records irrelevant, but duplicates still count: 3, 1, 1
    /// becomes [1 1 3], which differs from [1 3].
    /// </summary>
    private static string List<T>(IEnumerable<T> values) => $"[{string.Join(' ', values.Order())}]";

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Parameter();
}
