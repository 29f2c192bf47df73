/*
 * Picks the group of figures to run from the command line, and returns 1 for arguments it does not
 * know.
 */
using System.Globalization;
using Vantolo.Benchmarks;

// Keeps the decimal point in printed figures whatever the machine's locale.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
switch (args)
{
    case []:
        await WindowFigures.RunAsync();
        MicroFigures.Run();
        await TurnLatency.RunAsync();
        break;
    case ["window"]:
        await WindowFigures.RunAsync();
        break;
    case ["micro"]:
        MicroFigures.Run();
        break;
    case ["latency"]:
        await TurnLatency.RunAsync();
        break;
    // A visit run as a command of its own, which the usage message leaves out.
    case [WindowFigures.ChildCommand, var visit, var dataDir, var launchedAt]:
        await WindowFigures.VisitAsync(visit, dataDir, long.Parse(launchedAt, CultureInfo.InvariantCulture));
        break;
    default:
        Console.Error.WriteLine("Name one group of figures (window, micro or latency), or none for all of them.");
        return 1;
}

return 0;
