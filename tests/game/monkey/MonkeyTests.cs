using System.Globalization;
using Xunit.Abstractions;

namespace Vantolo.Game.Tests;

/// <summary>
/// VANTOLO_MONKEY=FIRST-LAST:ROUNDS, such as 1-20:30, runs those seeds for so many rounds each. The coverage is the test's
/// output, which <c>--logger "console;verbosity=detailed"</c> shows.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public static TheoryData<int, int> Runs()
    {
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
}
