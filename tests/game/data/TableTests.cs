/*
 * Downloads the tables and maps from a scripted server that answers one request at a time. Tables
 * are asked for singly in a fixed order, and a start after giving up goes on from the table that
 * failed. Maps are fetched by grade and kept, so a later request for a grade already held succeeds
 * without the server.
 */
using static Vantolo.Game.SpecDataManager;

namespace Vantolo.Game.Tests;

/// <summary>The download of the tables and the maps.</summary>
public sealed class TableTests : WireTest
{
    [Fact]
    public void Tables_come_one_by_one_and_a_failed_one_is_tried_again_after_a_pause()
    {
        Game.Use();
        InitSpec(Note("gave up"));
        NextTable("option").Succeed("""{"option":[{"keyString":"friendMaxCount","value":"5"}]}""");
        for (int tries = 1; tries <= 3; tries++)
        {
            NextTable("character").Refuse();
            // The refusal must be fully handled before the pause is timed: no new request after
            // 0.8 s, but one by 1.1 s.
            Until(() => Game.App.Scheduler.PendingWork == 0);
            Game.Run(0.8f);
            AssertNoRequest();
            // Whole-number division gives 0, 0 and 1, so the failure callback is expected only at
            // the third refusal.
            Assert.Equal(tries / 3, Heard.Count);
            Game.Run(0.3f);
        }

        // The next request is again for "character"; the "option" table that has already arrived
        // is not asked for twice.
        InitSpec();
        string[] rest =
        [
            "character", "character_npc", "costume", "localize", "emotion", "notice", "reward_pack", "package_shop",
            "battle_item",
        ];
        Array.ForEach(rest, name => NextTable(name).Succeed());
        var last = NextTable("boss");
        Assert.False(isSpecDataReady);
        last.Succeed("""
            {"boss":[{"id":9,"type":1,"level":2},{"id":3,"type":1,"level":2},
                {"id":9,"type":1,"level":7},{"id":1,"type":1,"level":4}]}
            """);
        Until(() => isSpecDataReady);

        // Id 9 comes twice and its first row stays: had the second, of level 7, replaced it, the
        // highest level would be 7 and not 4. Of the two bosses at level 2, the earlier row is
        // found.
        Assert.Equal([9, 3, 1], specData.boss.Keys);
        Assert.Equal((5, 9, 4), (GetMaxFriendCount(), GetSpecBoss(SpecBoss.BossType.Normal, 2)!.id, GetBossMaxLevel()));
        // The costume table was answered without rows, so it stays unset, and a lookup in it gives
        // null instead of throwing.
        Assert.False(specData.IsSet("costume"));
        Assert.Null(GetCostume(1));
    }

    [Fact]
    public void Two_downloads_of_a_grade_both_succeed_and_the_first_is_kept()
    {
        Game.Use();
        DownloadMapData(MapGrade.Hard, Note("ok"), Note("no maps"));
        NextRequest("spec/map").Succeed();
        // A successful reply that holds no maps runs the failure callback and leaves the grade
        // open for another try.
        Until(() => Heard.Count == 1);
        Assert.Null(GetMaps(MapGrade.Hard));

        DownloadMapData(MapGrade.Hard, Note("ok"));
        DownloadMapData(MapGrade.Hard, Note("ok"));
        // Neither call waits for the other, so both requests are out before either is answered.
        var (first, second) = (NextRequest("spec/map"), NextRequest("spec/map"));
        first.Succeed("""{"map":[{"grade":2,"id":4},{"grade":1,"id":3},{"grade":2,"id":2}]}""");
        Until(() => Heard.Count == 2);
        second.Succeed("""{"map":[{"grade":2,"id":8}]}""");
        Until(() => Heard.Count == 3);
        DownloadMapData(MapGrade.Hard, Note("at once"));

        Assert.Equal(["no maps", "ok", "ok", "at once"], Heard);
        // Only the rows of the wanted grade are kept, in the order sent, and map 8 from the later
        // reply does not replace them.
        Assert.Equal([4, 2], GetMaps(MapGrade.Hard)!.Select(map => map.id));
        Assert.False(IsMapDownloaded(MapGrade.Easy));
    }

    /// <summary>
    /// The closing bracket in the expected text makes sure that the request asks for this table
    /// alone.
    /// </summary>
    private ScriptedServer.Request NextTable(string name)
    {
        var request = NextRequest("spec");
        Assert.Contains($"\"specList\":[\"{name}\"]", request.Body, StringComparison.Ordinal);
        return request;
    }
}
