namespace Vantolo.Tools;

/// <summary>One written symbol and the time that it takes, counted in bars.</summary>
internal readonly record struct Step(string Symbol, double Start, double End)
{
    /// <summary>Shares each bar evenly among its symbols; "-" lengthens the step before it.</summary>
    public static List<Step> Lay(IReadOnlyList<string> bars)
    {
        var steps = new List<Step>();
        for (var bar = 0; bar < bars.Count; bar++)
        {
            var symbols = Section.WordsOf(bars[bar]);
            for (var i = 0; i < symbols.Length; i++)
            {
                var end = bar + (i + 1.0) / symbols.Length;
                if (symbols[i] == "-" && steps.Count > 0)
                    steps[^1] = steps[^1] with { End = end };
                else
                    steps.Add(new Step(symbols[i], bar + (double)i / symbols.Length, end));
            }
        }
        steps.RemoveAll(step => step.Symbol == ".");
        return steps;
    }
}
