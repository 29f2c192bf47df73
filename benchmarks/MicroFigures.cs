/*
 * Runs the BenchmarkDotNet classes one after another with a shared configuration and prints a line
 * for each case. Run builds the configuration and calls Print for each class; Print runs it and
 * turns the summary into figures through Report.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;
using Job = BenchmarkDotNet.Jobs.Job;

namespace Vantolo.Benchmarks;

/// <summary>Runs the small benchmarks briefly and in this process, which spares a build for each.</summary>
internal static class MicroFigures
{
    public static void Run()
    {
        var job = Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance).WithIterationTime(TimeInterval.Millisecond * 150);
        // The empty configuration and the null logger keep BenchmarkDotNet's own output off the
        // console, so Print has to show the results and any critical validation errors itself.
        var config = ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddLogger(NullLogger.Instance)
            .WithOptions(ConfigOptions.DisableLogFile)
            .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "results"));
        Print<SteadyFrameBenchmarks>(
            "A steady frame, updated and drawn, alone or under a popup, the overlay or a changing turn count", config);
        Print<NoMoveBenchmarks>("The no-move test, on boards built to make it slow", config);
        Print<ScrollBenchmarks>("A frame of a dragged list or grid, without drawing", config);
        Print<FriendsBenchmarks>(
            "A frame, without drawing, of 200 friends dragged, and of a 2,000-line chat dragged or growing", config);
    }

    private static void Print<T>(string title, IConfig config)
    {
        Report.Heading(title);
        var summary = BenchmarkRunner.Run<T>(config);
        foreach (var error in summary.ValidationErrors.Where(error => error.IsCritical))
            Console.Error.WriteLine(error.Message);
        foreach (var report in summary.Reports)
        {
            var run = report.BenchmarkCase;
            // The median is in nanoseconds, so 12,340 prints as 12.3 µs. Both figures are per
            // operation: where a benchmark sets OperationsPerInvoke to its frame count, that means
            // per frame. The label joins method and parameters, as in "Chequered 10".
            Report.Line(
                $"{run.Descriptor.WorkloadMethod.Name} {string.Join(' ', run.Parameters.Items.Select(item => item.Value))}",
                $"{report.ResultStatistics?.Median / 1000:F1} µs, {report.GcStats.GetBytesAllocatedPerOperation(run)} bytes");
        }
    }
}
