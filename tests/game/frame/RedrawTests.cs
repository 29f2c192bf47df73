using SkiaSharp;

namespace Vantolo.Game.Tests;

/// <summary>Only what changes is drawn again, so a graphic that keeps quiet about a change leaves stale pixels behind.</summary>
public sealed class RedrawTests : IDisposable
{
    private const int FramesBetweenLooks = 9;

    /// <summary>A smoothed edge comes out a little differently where a clip cuts it.</summary>
    private const int Tolerance = 64;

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

    internal static void AssertUpToDate(TestGame game)
    {
        using var snapshot = game.Host.Draw().Snapshot();
        using var kept = snapshot.PeekPixels();
        using var surface = SKSurface.Create(kept.Info);

        // A canvas that it has not seen is drawn in full, and the next one again.
        game.App.Draw(surface.Canvas);
        using var fresh = surface.PeekPixels();
        game.Host.Draw();
        var actual = kept.GetPixelSpan();
        var expected = fresh.GetPixelSpan();
        for (var i = 0; i < actual.Length; i++)
        {
            if (Math.Abs(actual[i] - expected[i]) > Tolerance)
                Assert.Fail($"Stale pixel ({i / 4 % kept.Width}, {i / 4 / kept.Width}) in {game.SceneName}, {game.TopPopup}");
        }
    }
}
