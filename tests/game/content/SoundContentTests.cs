/*
 * Decodes the shipped Vorbis files to interleaved floating-point samples and measures length, peak
 * and loudness. Music must also fill whole bars and join its end to its start smoothly, whereas
 * effects must be brief and die away. Decode insists on one sample rate and channel count, and the
 * arithmetic in both tests depends on that.
 */
using NVorbis;

namespace Vantolo.Game.Tests;

/// <summary>Measures the shipped sound files as the game's decoder hears them.</summary>
public class SoundContentTests
{
    private const int Rate = 44_100;
    private const int Channels = 2;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "sound");

    [Theory]
    [InlineData("bgm_ingame", 58, 30)]
    [InlineData("bgm_ingame_highlight", 144, 30)]
    [InlineData("bgm_lobby", 104, 30)]
    [InlineData("bgm_win", 126, 15)]
    [InlineData("bgm_lose", 80, 15)]
    [InlineData("bgm_draw", 100, 15)]
    public void Music_is_evenly_loud_and_loops_in_whole_bars_without_a_click(string key, int tempo, int leastSeconds)
    {
        var samples = Decode(key);
        var seconds = (double)samples.Length / Channels / Rate;
        // Seconds times tempo over 60 gives beats, and four beats make a bar. At tempo 80 a bar
        // lasts 3 s, so 30 s would be 10 bars.
        var bars = seconds * tempo / 60 / 4;

        Assert.True(seconds >= leastSeconds, $"It lasts only {seconds} s.");
        // At tempo 80 the tolerance is 0.3 ms, or about 13 sample frames.
        Assert.Equal(Math.Round(bars), bars, tolerance: 0.0001);
        Assert.InRange(samples.Max(Math.Abs), 0.1, 0.9);
        Assert.InRange(Decibels(samples), -25, -20);

        // A click is a sharper corner in the wave than the music has in the 10 ms on either side.
        const int Near = Rate / 100 * Channels;
        // The end is laid before the start, as a loop plays them. Each side has 441 frames, or 882
        // values, so the seam lies between indexes 881 and 882.
        float[] joined = [.. samples[^Near..], .. samples[..Near]];
        // The second difference measures how sharply the wave bends. Stepping by Channels compares
        // left with left and right with right, and the range leaves out the outermost frames,
        // which lack a neighbour. Indexes 880 to 883 are the ones whose three points straddle the
        // seam.
        var corners = Enumerable.Range(Channels, joined.Length - 2 * Channels).ToLookup(
            i => i is >= Near - Channels and < Near + Channels,
            i => Math.Abs(joined[i - Channels] - 2 * joined[i] + joined[i + Channels]));
        var (atSeam, nearby) = (corners[true].Max(), corners[false].Max());
        Assert.True(atSeam <= nearby * 1.5, $"The seam bends by {atSeam}, the music around it by {nearby}.");
    }

    [Fact]
    public void Effects_are_short_audible_and_unclipped_and_end_in_silence()
    {
        var keys = Directory.GetFiles(Folder, "*.ogg").Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(key => !key.StartsWith("bgm_", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(keys);
        Assert.All(keys, key =>
        {
            var samples = Decode(key);
            Assert.InRange((double)samples.Length / Channels / Rate, 0.03, 3);
            Assert.InRange(samples.Max(Math.Abs), 0.1, 0.9);
            // The loudest tenth of a second is judged, so a long fade does not make an effect
            // count as too quiet.
            Assert.InRange(samples.Chunk(Rate / 10 * Channels).Max(Decibels), -28, -12);
            Assert.InRange(samples[^Channels..].Max(Math.Abs), 0, 0.002);
        });
    }

    /// <summary>
    /// This is the mean power against full scale: a root mean square of 0.1 gives -20. Pure silence
    /// gives negative infinity and so fails either range.
    /// </summary>
    private static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    private static float[] Decode(string key)
    {
        // With clipping off, peaks beyond full scale reach the checks at their real height.
        using var reader = new VorbisReader(Path.Combine(Folder, key + ".ogg")) { ClipSamples = false };
        Assert.Equal((Rate, Channels), (reader.SampleRate, reader.Channels));

        var samples = new List<float>();
        var buffer = new float[Rate];
        // The last read may fill only part of the buffer, so just the values counted are copied; a
        // count of zero ends the loop.
        for (int count; (count = reader.ReadSamples(buffer, 0, buffer.Length)) > 0;)
            samples.AddRange(buffer.AsSpan(0, count));
        return [.. samples];
    }
}
