/*
 * Checks the game's content tables and artwork as they lie in the content folder beside the test
 * binaries, with no server running. The tests share one set of loaded tables and only read it, so
 * their order does not matter. The first compares the loaded rows with the raw JSON, and the
 * others check rules that span rows, tables and image files.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

public class TableContentTests
{
    /// <summary>
    /// Must stay above the tables, because static fields are initialised in textual order and the
    /// next one builds its path from this.
    /// </summary>
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly GameTables Tables = new(Path.Combine(Content, "tables"));

    [Fact]
    public void Rows_are_whole_their_keys_unique_and_their_terms_translated()
    {
        // Building the dictionary throws on a repeated keyString, which is the uniqueness check
        // for the terms; the list below leaves them out.
        var terms = Tables.Terms.ToDictionary(term => term.keyString);
        Assert.All(terms.Values, term =>
        {
            Assert.Matches("[가-힣]", term.kr);
            // The English text must be non-empty and hold no Hangul syllable at all, while the
            // Korean one needs just one.
            Assert.Matches("^[^가-힣]+$", term.en);
        });

        (string Name, object Rows)[] tables =
        [
            ("option", Tables.Options), ("character", Tables.Characters), ("character_npc", Tables.NpcCharacters),
            ("costume", Tables.Costumes), ("emotion", Tables.Emotions), ("notice", Tables.Notices), ("boss", Tables.Bosses),
            ("reward_pack", Tables.RewardPacks), ("package_shop", Tables.Packages), ("battle_item", Tables.BattleItems),
            ("daily_shop", Tables.DailyShops),
        ];
        foreach (var (name, read) in tables)
        {
            // A misspelt or missing member would otherwise be served as 0.
            var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(Content, "tables", name + ".json")))!.AsArray();
            // Writing the loaded rows back to JSON also exposes a member that the row type does
            // not know, since it would be lost on the way.
            Assert.True(JsonNode.DeepEquals(rows, JsonSerializer.SerializeToNode(read)), $"{name} is not served as written.");
            // Rows without an id are told apart by their keyString.
            Assert.Distinct(rows.Select(row => $"{row!["id"] ?? row["keyString"]}"));
            Assert.All(
                rows.SelectMany(row => row!.AsObject()).Where(member => member.Key is "localizeName" or "localizeDesc"),
                member => Assert.Contains((string)member.Value!, terms));
        }
    }

    [Fact]
    public void Bosses_climb_from_easy_to_hard_properly_dressed_and_with_a_prize()
    {
        Assert.Equal(Enumerable.Range(1, 12), Tables.Bosses.Select(boss => boss.level));
        // The sort is stable, so neighbours with equal sums pass: rates 40 and 60 may be followed
        // by 30 and 70, but not by 30 and 71.
        Assert.Equal(Tables.Bosses.OrderByDescending(boss => boss.minBlockRate + boss.maxBlockRate), Tables.Bosses);
        Assert.All(Tables.Bosses, boss =>
        {
            Assert.Contains(Tables.NpcCharacters, npc => npc.id == boss.npcId);
            Assert.InRange(boss.minBlockRate, 0, 99);
            Assert.InRange(boss.maxBlockRate, boss.minBlockRate, 100);

            var outfit = boss.MakeCharacter().costumeList;
            // An unknown costume yields a null position, which fails the comparison too.
            Assert.All(outfit, piece => Assert.Equal(piece.position, Tables.FindCostume(piece.costumeId)?.position));
            if (boss.costumeOnePiece != 0)
                Assert.All(outfit, piece => Assert.True(piece.position is CostumeType.OnePiece or CostumeType.Hand));

            // The player is shown the pack of that id, and given the packs of that group.
            Assert.Equal(boss.rewardGroupId, Assert.Single(Tables.GetRewardGroup(boss.rewardGroupId)).id);
        });
    }

    [Fact]
    public void What_is_sold_or_given_exists()
    {
        Assert.All(Tables.RewardPacks, pack => Assert.True(pack.itemCount > 0 && pack.itemType switch
        {
            ItemType.Coin => true,
            ItemType.GameItem => Tables.BattleItems.Any(item => item.id == pack.itemId),
            ItemType.Costume => Tables.FindCostume(pack.itemId) != null,
            _ => false,
        }));

        // A claim's reply can carry coins and one item, and no more.
        Assert.Distinct(Tables.Packages.Select(package => package.aosPackageName));
        // The list patterns fix order as well as number: coins come first, and an empty group
        // fails.
        Assert.All(Tables.Packages, package => Assert.True(
            Tables.GetRewardGroup(package.productGroupId).Select(pack => pack.itemType).ToList()
                is [ItemType.Coin] or [ItemType.Coin, ItemType.GameItem]));

        Assert.All(
            [.. Tables.BattleItems.Select(item => item.coinPrice), .. Tables.Costumes.Select(costume => costume.coinPrice)],
            price => Assert.True(price > 0));

        // Costume packs are left out, so their resource names are not checked here.
        var sprites = Tables.RewardPacks.Where(pack => pack.itemType != ItemType.Costume).Select(pack => pack.resourceName)
            .Concat(Tables.Packages.Select(package => package.resourceName))
            .Concat(Tables.BattleItems.Select(item => item.resourceName));
        Assert.All(sprites, name => Assert.True(File.Exists(Path.Combine(Content, "art", "ui", name + ".svg"))));
    }

    [Fact]
    public void The_match_options_are_all_there_and_wait_for_the_shuffle_motion()
    {
        string[] keys =
        [
            "turnTime", "blockDelay", "timeChargingDelay", "shuffleDelay", "firstTurnDelay", "seedMax", "maxTimeFirstHalf",
            "minTimeFirstHalf", "maxTimeSecondHalf", "minTimeSecondHalf", "startSecondHalfProcess",
        ];
        Assert.All(keys, key => Assert.True(Tables.GetNumber(key) > 0));
        Assert.True(Tables.GetNumber("shuffleDelay") >= 1.05f);
    }
}
