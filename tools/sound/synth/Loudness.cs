namespace Vantolo.Tools;

/// <summary>Loudness as the ear hears it, in LUFS, after the method of ITU-R BS.1770.</summary>
internal static class Loudness
{
    private const int SlicesPerBlock = 4;
    private const int SliceFrames = Stereo.Rate / 10;

    public static double Of(Stereo sound)
    {
        var slices = new double[sound.Length / SliceFrames + SlicesPerBlock];
        AddWeightedEnergy(slices, sound.Left);
        AddWeightedEnergy(slices, sound.Right);
        var blocks = Enumerable.Range(0, slices.Length - SlicesPerBlock + 1)
            .Select(first => slices[first..(first + SlicesPerBlock)].Average() / SliceFrames)
            .Where(power => power > 1e-7)
            .DefaultIfEmpty(1e-7)
            .ToArray();

        // Rests and dying tails do not make a sound seem quieter, so they are not counted.
        var gate = blocks.Average() / 10;
        return -0.691 + 10 * Math.Log10(blocks.Where(power => power > gate).Average());
    }

    /// <summary>The factor that brings a sound to the given loudness.</summary>
    public static double GainTo(double target, Stereo sound) => Math.Pow(10, (target - Of(sound)) / 20);

    /// <summary>The ear's weighting: a shelf of 4 dB over the treble, and no rumble.</summary>
    private static void AddWeightedEnergy(double[] slices, double[] channel)
    {
        var shelf = new Filter();
        var rumble = new Filter();
        for (var i = 0; i < channel.Length; i++)
        {
            var (low, band, high) = shelf.Next(channel[i], 1682, Filter.Flat);
            var weighted = rumble.Next(low + 1.259 * band + 1.585 * high, 38, 0.5).High;
            slices[i / SliceFrames] += weighted * weighted;
        }
    }
}
