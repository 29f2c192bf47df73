/*
 * Plays a returning player's session on one WindowGame and prints start times, frame times,
 * allocation and memory on the way. The four steps depend on their order: each goes on from the
 * screen where the last one ended, and the window is minimised last. Frames count only inside
 * game.Record, so whatever happens outside it, such as closing a popup, stays out of the figures.
 */
using SDL;

namespace Vantolo.Benchmarks;

/// <summary>A returning player starts the game, looks round the lobby and plays a match, all at a player's pace.</summary>
internal static class ReturnVisit
{
    private const float SteadySeconds = 4f;
    private const float ThinkingSeconds = 0.3f;
    private const int BareFramesPerTurn = 20;

    public static void Play(WindowGame game)
    {
        Start(game);
        TourLobby(game);
        Battle(game);
        Minimise(game);
    }

    private static void Start(WindowGame game)
    {
        Report.Heading("A returning player's start, from the launch of the process");
        Report.Line("The window opens", $"{game.SinceLaunch.TotalSeconds:F2} s");
        game.Step();
        Report.Line("It shows the title", $"{game.SinceLaunch.TotalSeconds:F2} s");
        game.UntilTitleIsReady();
        Report.Line("Tap to start", $"{game.SinceLaunch.TotalSeconds:F2} s");
    }

    private static void TourLobby(WindowGame game)
    {
        Report.Heading("Frames in the lobby, each screen seen for the first time");
        Time("From the title to the home page", game.EnterLobby);
        Report.Line("Allocation on the home page", Allocation(game.Record(() => game.Watch(SteadySeconds))));
        // Ends on the home page, where the buttons tapped next are found.
        foreach (var page in (LobbyPage[])[LobbyPage.Wardrobe, LobbyPage.Shop, LobbyPage.Friends, LobbyPage.Home])
            Time($"To the page {page}", () => game.GoTo(page));
        foreach (var (popup, button) in new[] { ("boss", "Lobby_Play_Boss"), ("coin shop", nameof(CoinPanel)) })
        {
            Time($"Opening the {popup} popup", () => game.Tap(button));
            game.Back();
        }

        // Watches for another 1.5 seconds after the action, so that the frames of the transition
        // it sets off are recorded too.
        void Time(string what, Action action) => Report.Line(what, Spread(game.Record(() =>
        {
            action();
            game.Watch(1.5f);
        })));
    }

    private static void Battle(WindowGame game)
    {
        Report.Heading("A whole boss match at 720x1280");
        using var bare = new BareLoop(game.Host);
        var battle = game.ChallengeBoss();
        // Only the difference from this count is reported, which leaves out collections from the
        // start and the lobby.
        var fullCollections = GC.CollectionCount(2);
        Report.Line("Up to the first turn", Spread(game.Record(battle.UntilTurn)));
        game.Watch(2f);
        var steady = game.Record(() => game.Watch(SteadySeconds));

        // The two take turns, so that whatever else the machine is doing slows both alike.
        List<FrameCost> played = [];
        while (battle.Board.selectableBlockCount > 0)
        {
            // Outside game.Record, so these frames go only into the bare loop's own list.
            bare.Run(BareFramesPerTurn);
            played.AddRange(game.Record(() =>
            {
                game.Watch(ThinkingSeconds);
                battle.Move();
                // After the last pair no further move may come, so an empty board ends the wait as
                // well.
                game.Until(() => battle.CanMove || battle.Board.selectableBlockCount == 0);
            }));
        }

        // Compares medians, so a few slow frames hardly move it: 6 ms against 4 ms prints as 1.50.
        var ratio = played.Select(frame => frame.Milliseconds).Percentile(0.5) / bare.Milliseconds.Percentile(0.5);
        Report.Line("Bare loop", Report.Spread(bare.Milliseconds));
        Report.Line("Battle frames, over all turns", Spread(played));
        Report.Line("Battle against the bare loop", $"{ratio:F2} times at the median");
        Report.Line("Allocation while the timer runs", Allocation(steady));
        Report.Line("Generation-2 collections", $"{GC.CollectionCount(2) - fullCollections}");
        Report.Line("Count-up and result", Spread(game.Record(() =>
        {
            battle.TapToResult();
            game.Watch(2f);
        })));
        game.GoHome(battle);
        Report.Line("Resident memory afterwards", $"{Environment.WorkingSet / Report.Megabyte} MB");
    }

    private static unsafe void Minimise(WindowGame game)
    {
        Report.Heading("Minimised");
        SDL3.SDL_MinimizeWindow(game.Host.Window.Handle);
        // The measurement must not begin before the game has noticed that it is minimised.
        game.Until(() => game.App.IsPaused);

        // The runtime goes on optimising the code of the last screens for a while.
        game.Watch(SteadySeconds);
        var (time, used) = (game.SinceLaunch, Environment.CpuUsage.TotalTime);
        game.Watch(SteadySeconds);
        // Processor time of all the process's threads over elapsed time: 0.08 s in 4 s prints as
        // 2.0%, and several busy threads could pass 100%.
        var share = (Environment.CpuUsage.TotalTime - used) / (game.SinceLaunch - time);
        Report.Line("Processor time", $"{100 * share:F1}% of one core");
    }

    private static string Spread(List<FrameCost> frames) => Report.Spread(frames.Select(frame => frame.Milliseconds));

    /// <summary>
    /// Gives the number of allocating frames beside the sum, which tells a single burst from a
    /// steady trickle.
    /// </summary>
    private static string Allocation(List<FrameCost> frames) =>
        $"{frames.Sum(frame => frame.Bytes)} bytes, in {frames.Count(frame => frame.Bytes > 0)} of {frames.Count} frames";
}
