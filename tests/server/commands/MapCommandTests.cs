/*
 * Checks that maps saved through the admin commands reach players once they are complete, and that
 * an update of the shipped maps leaves edited ones alone. The first test goes through the server's
 * commands from end to end. The second saves an edit by command, then builds a MapStore on the
 * same database with a folder of its own, so the edit has to be stored before the store is
 * created.
 */
using System.Net;
using System.Text.Json;

namespace Vantolo.Server.Tests;

public class MapCommandTests : ServerTest
{
    /// <summary>
    /// Valid 2 by 2 map from which the tests derive the others using `with`, so that each malformed
    /// case differs from a good map in one value.
    /// </summary>
    private static readonly SpecMap Playable = new(MapGrade.Easy, 1, "내 맵", 2, 2, "N,N,N,N", "?,?,,", "N:1-2");

    [Fact]
    public async Task Players_get_saved_maps_but_not_drafts()
    {
        var (admin, player) = (Host.Connect(TestServer.AdminKey), await Host.LoginAsync());
        // Empty block strings make a draft that can still be saved, while a null one is refused
        // among the malformed cases below.
        var draft = Playable with { id = 51, blockData = "", randomBlockData = "" };
        foreach (var mapData in (SpecMap[])[Playable with { id = 50 }, draft])
            await admin.SendAsync("map/edit", new { mapData });

        (string Why, SpecMap Map)[] malformed =
        [
            ("an id below 1", Playable with { id = 0 }),
            ("no grade", Playable with { grade = 0 }),
            ("a size that no board has", Playable with { width = int.MaxValue }),
            ("fewer cells than its size", Playable with { slotData = "N" }),
            ("random blocks missing altogether", Playable with { randomBlockData = null }),
        ];
        // Pairing the reason with the status makes a failed assertion name its case.
        foreach (var (why, mapData) in malformed)
            Assert.Equal((why, HttpStatusCode.BadRequest), (why, await admin.TryAsync("map/edit", new { mapData })));

        (await admin.SendAsync("map/get", new { grade = 1, id = 51 })).Has(draft);
        Assert.Equal(HttpStatusCode.NotFound, await admin.TryAsync("map/get", new { grade = 2, id = 51 }));
        Assert.Equal([50, 51], (await admin.SendAsync("map/getall")).Ints("id").Where(id => id >= 50));
        var offered = await player.SendAsync("spec/map", new { grade = 1 });
        // Ids 1 to 6 are there without being saved here; 50 joins them, and draft 51 is left out
        // although the admin's list has it.
        Assert.Equal([1, 2, 3, 4, 5, 6, 50], offered["map"].Ints("id"));
    }

    [Fact]
    public async Task An_update_brings_new_and_mended_maps_but_keeps_edits()
    {
        await Host.Connect(TestServer.AdminKey).SendAsync("map/edit", new { mapData = Playable });
        using var shipped = new TempFolder();
        foreach (int id in (int[])[1, 2, 60])
        {
            string json = JsonSerializer.Serialize(Playable with { id = id, tag = "update" });
            File.WriteAllText(Path.Combine(shipped.Path, $"{id}.json"), json);
        }

        await Host.RestartAsync();
        var maps = new MapStore(Host.Server.Context.Database, shipped.Path);
        Assert.Equal(Playable, maps.Find(MapGrade.Easy, 1));
        // Map 1 was edited above and keeps that edit, 2 was untouched and takes the shipped
        // version, and 60 is new.
        Assert.Equal([2, 60], maps.GetAll().Where(map => map.tag == "update").Select(map => map.id));
    }
}
