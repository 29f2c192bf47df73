/*
 * Drives MonkeyRun in two ways: over a range of seeds where nothing may go wrong, and once per
 * kind of finding, with a fault planted on purpose to prove that the checks catch it. Runs turns
 * the environment variable into one theory row per seed. In the fault test, Plant hangs on the
 * world's Stepped event and repeats its fault as the run goes on, until Explaining throws an error
 * that names the seed and wraps the finding.
 */
using System.Globalization;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vantolo.Game.Tests;

/// <summary>
/// VANTOLO_MONKEY=FIRST-LAST:ROUNDS, such as 1-20:30, runs those seeds for so many rounds each. The coverage is the test's
/// output, which <c>--logger "console;verbosity=detailed"</c> shows.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public static TheoryData<int, int> Runs()
    {
        // Both separators split alike, so the default gives 1, 1 and 4: seed 1 alone, for four
        // rounds. A negative number would leave an empty piece, which int.Parse rejects.
        var numbers = (Environment.GetEnvironmentVariable("VANTOLO_MONKEY") ?? "1-1:4").Split('-', ':')
            .Select(number => int.Parse(number, CultureInfo.InvariantCulture));
        if (numbers.ToArray() is not [var first, var last, var rounds])
            throw new FormatException("VANTOLO_MONKEY must be FIRST-LAST:ROUNDS.");

        var runs = new TheoryData<int, int>();
        for (var seed = first; seed <= last; seed++)
            runs.Add(seed, rounds);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Two_monkeys_on_a_bad_network_break_nothing(int seed, int rounds)
    {
        using var run = new MonkeyRun(seed);
        run.Explaining(() =>
        {
            run.Duel();
            for (var round = 0; round < rounds; round++)
                run.Round();
        });
        output.WriteLine($"{run.Journal.Seconds:F0} simulated seconds\n{run.Journal.Coverage}");
    }

    [Theory]
    [InlineData("There is no term")]
    [InlineData("Unhandled error")]
    [InlineData("is shown by its key")]
    [InlineData("is unfilled")]
    [InlineData("The account differs")]
    [InlineData("There is no way on")]
    [InlineData("The areas differ")]
    [InlineData("The blocks differ")]
    public void A_planted_fault_is_found_and_reported_with_its_seed(string finding)
    {
        using var run = new MonkeyRun(seed: 7) { SecondsToFindHome = 120 };
        run.FindHome();
        var world = run.Monkeys[0].Game.World;
        // Hooked up only once home is reached, so the way there runs without the fault.
        world.Stepped += () => Plant(finding, world.Games[0]);

        // The areas and the blocks can differ only on a battle board, so those two run a duel.
        // "The account differs" ends in "differs", not "differ", and so settles like the rest.
        Action steps = finding.EndsWith("differ", StringComparison.Ordinal) ? run.Duel : run.Settle;
        var failure = Assert.Throws<XunitException>(() => run.Explaining(steps));
        Assert.StartsWith("Seed 7", failure.Message);
        Assert.Contains(finding, failure.InnerException!.Message);
    }

    private static void Plant(string finding, TestGame game)
    {
        var nick = game.FindAll<TextNickName>().FirstOrDefault()?.Node.Require<Label>();
        // Null while no board awaits the local player's move; the conditional calls below then do
        // nothing and a later step tries again.
        var board = game.FindAll<GameBoard_PVP>().Find(board => board.IsLocalTurn && !board.IsLock());
        switch (finding)
        {
            case "There is no term":
                Localization.Translate("No_Such_Term");
                break;
            case "Unhandled error":
                // Posted, not thrown here, so that the exception comes out of the game's scheduler
                // instead of this Stepped handler.
                game.App.Scheduler.Post(() => throw new InvalidOperationException("Planted"));
                break;
            case "is shown by its key":
                // Only a known term that has an underscore is caught by Oracles.TextsAreFilledIn.
                nick?.Text = "Lobby_Tab_Home";
                break;
            case "is unfilled":
                nick?.Text = "Hello, {NICK}";
                break;
            case "The account differs":
                UserDataManager.SetGameItem(GameItemType.Shuffle, 99);
                break;
            case "There is no way on":
                Loading.Instance.ShowLoading();
                break;
            case "The areas differ":
                board?.CreateArea(PVPGameManager.players[0].team, board.State.Slots.Keys.First());
                break;
            case "The blocks differ":
                board?.ShuffleArts(seed: 5, null);
                break;
        }
    }
}
