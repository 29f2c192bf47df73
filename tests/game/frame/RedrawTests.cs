using SkiaSharp;

namespace Vantolo.Game.Tests;

/// <summary>Only what changes is drawn again, so a graphic that keeps quiet about a change leaves stale pixels behind.</summary>
/// <remarks>
/// Runs alone: the shipped art's rasters are shared by the process, and another game making one at a new size between the
/// two pictures would have them drawn from different rasters.
/// </remarks>
[Collection(nameof(RedrawTests))]
public sealed class RedrawTests : IDisposable
{
    private const int FramesBetweenLooks = 9;

    /// <summary>A smoothed edge may come out a little differently each time, so patches of pixels are compared.</summary>
    private const int Patch = 4;

    private const int Tolerance = 40;

    private readonly StandIn server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Drawing_only_the_changes_gives_the_same_picture_as_drawing_everything()
    {
        var game = server.Lobby();
        Display.PixelSize = new Vector2(333f, 555f);
        game.Stepped += () =>
        {
            if (Clock.FrameCount % FramesBetweenLooks == 0)
                AssertUpToDate(game);
        };

        game.GoTo(LobbyPage.Wardrobe);
        game.Tap("ui/arrow_right");
        game.Run(1f);
        game.GoTo(LobbyPage.Home);
        game.Tap("Lobby_Play_Boss");
        game.Tap("Prepare_Play");
        var player = new BattleDriver(game);
        player.Move();
        player.Move();
        game.Back();
        game.Run(1f);
    }

    private static void AssertUpToDate(TestGame game)
    {
        using var kept = game.Host.Draw().Snapshot();
        using var fresh = SKSurface.Create(kept.Info);

        // A change of canvas has everything drawn, so the host's is brought back for the next look.
        game.App.Draw(fresh.Canvas);
        game.Host.Draw();
        using var actual = kept.PeekPixels();
        using var expected = fresh.PeekPixels();
        var (actualBytes, expectedBytes) = (actual.GetPixelSpan().ToArray(), expected.GetPixelSpan().ToArray());
        var (width, errors) = (kept.Width, new Dictionary<(int X, int Y, int Channel), int>());
        for (var i = 0; i < actualBytes.Length; i++)
        {
            if (actualBytes[i] == expectedBytes[i])
                continue;
            var patch = (i / 4 % width / Patch * Patch, i / 4 / width / Patch * Patch, i % 4);
            errors[patch] = errors.GetValueOrDefault(patch) + actualBytes[i] - expectedBytes[i];
        }

        Assert.DoesNotContain(errors, error => Math.Abs(error.Value) > Tolerance * Patch * Patch);
    }
}

[CollectionDefinition(nameof(RedrawTests), DisableParallelization = true)]
public sealed class RedrawTestsAlone;
