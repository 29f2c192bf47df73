/*
 * Turns score files into encoded sounds, one key at a time. RunAsync picks the keys, and
 * RenderAsync takes each through ScoreReader, Mixer and OggEncoder before printing its length and
 * levels. Format, data and I/O errors are printed with the key and end the run with code 1,
 * leaving sounds already written in place.
 */
using System.CommandLine;

namespace Vantolo.Tools;

/// <summary>The "sounds" command: renders tools/sound/scores/KEY.score to content/sound/KEY.ogg.</summary>
internal static class SoundsCommand
{
    private const string ScoreFolder = "tools/sound/scores";
    private const string OutputFolder = "content/sound";

    // The encoder overshoots a little, so a sound must stay clear of full scale.
    private const double HighestPeakDecibels = -2;

    public static Command Create()
    {
        var keys = new Argument<string[]>("keys") { Description = "The sounds to render (default: all of them)." };
        var command = new Command("sounds", "Render the music and the effects from their scores.") { keys };
        command.SetAction(parsed => RunAsync(parsed.GetValue(keys) ?? []));
        return command;
    }

    private static async Task<int> RunAsync(string[] keys)
    {
        if (!Directory.Exists(ScoreFolder))
        {
            Console.Error.WriteLine($"There is no {ScoreFolder} here. Run this from the root of the repository.");
            return 1;
        }
        // Without arguments the keys come from the file names, sorted so that runs go in a fixed
        // order.
        if (keys.Length == 0)
            keys = [.. Directory.GetFiles(ScoreFolder, "*.score").Select(path => Path.GetFileNameWithoutExtension(path)).Order()];

        Directory.CreateDirectory(OutputFolder);
        foreach (var key in keys)
        {
            try
            {
                await RenderAsync(key);
            }
            catch (Exception error) when (error is FormatException or InvalidDataException or IOException)
            {
                Console.Error.WriteLine($"{key}: {error.Message}");
                return 1;
            }
        }
        return 0;
    }

    private static async Task RenderAsync(string key)
    {
        var score = ScoreReader.Read(await File.ReadAllLinesAsync(Path.Combine(ScoreFolder, key + ".score")));
        var sound = Mixer.Render(score);
        // Decibels relative to full scale: a peak of 0.5 gives about -6 and passes, while 0.9
        // gives about -0.9 and is refused.
        var peak = 20 * Math.Log10(sound.Peak);
        if (peak > HighestPeakDecibels)
            throw new InvalidDataException($"It peaks at {peak:F1} dB and could clip. Lower its loudness.");

        // Encoding comes after the peak check, so a refused sound leaves an earlier output file
        // untouched.
        await OggEncoder.WriteAsync(sound, Path.Combine(OutputFolder, key + ".ogg"));
        var seconds = (double)sound.Length / Stereo.Rate;
        Console.WriteLine($"{key,-26}{seconds,6:F2} s {score.Loudness,6:F1} LUFS  peak {peak,5:F1} dB");
    }
}
