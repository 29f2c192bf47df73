using System.Reflection;
using BenchmarkDotNet.Running;
using Vantolo.Benchmarks;

if (args is ["latency", ..])
    await TurnLatency.RunAsync();
else
    BenchmarkSwitcher.FromAssembly(Assembly.GetExecutingAssembly()).Run(args);
