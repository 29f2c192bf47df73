namespace Vantolo.Tools;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter
{
    /// <summary>The Q at which the pass band has no bump.</summary>
    public const double Flat = 0.707;

    private double bandState;
    private double lowState;

    public (double Low, double Band, double High) Next(double input, double hertz, double q)
    {
        var g = Math.Tan(Math.PI * hertz / Stereo.Rate);
        var high = (input - (g + 1 / q) * bandState - lowState) / (1 + g * (g + 1 / q));
        var band = g * high + bandState;
        var low = g * band + lowState;
        bandState = g * high + band;
        lowState = g * band + low;
        return (low, band / q, high);
    }
}
