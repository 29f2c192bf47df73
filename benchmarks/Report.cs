namespace Vantolo.Benchmarks;

/// <summary>Prints the figures, one to a line.</summary>
internal static class Report
{
    public const int Megabyte = 1024 * 1024;

    public static void Heading(string title) => Console.WriteLine($"\n{title}");

    public static void Line(string what, string figure) => Console.WriteLine($"  {what,-44}{figure}");

    /// <summary>The least value that this share of the values does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, double share)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)Math.Ceiling(share * sorted.Length) - 1];
    }

    public static string Spread(IEnumerable<double> times) =>
        $"median {times.Percentile(0.5):F2} ms, 99th percentile {times.Percentile(0.99):F2} ms, worst {times.Max():F1} ms";
}
