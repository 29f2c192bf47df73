using System.Runtime.InteropServices;

namespace Vantolo.Desktop.Tests;

public sealed class SoundOutputTests
{
    [LinuxFact]
    public async Task The_music_reaches_the_audio_device_loud_and_unclipped()
    {
        using var desktop = await VirtualDesktop.StartAsync();
        var recording = Path.Combine(desktop.Folder, "audio.raw");
        var window = await desktop.OpenGameAsync(
            ["--size", $"{Sight.Width}x{Sight.Height}", "--language", "en"],
            "SDL_AUDIO_DRIVER=disk",
            $"SDL_AUDIO_DISK_OUTPUT_FILE={recording}");
        var player = new SightedPlayer(window);

        // The music begins once the download has been agreed to and the tables have come.
        await player.PressAsync(sight => sight.FindGoButton(), "the question about the download");
        await player.UntilAsync(sight => sight.IsTitleReady, "the title is ready");
        await Eventually.True(() => Loudest(recording) > 0.05f, "the music is heard");
        await window.CloseAsync();

        Assert.InRange(Loudest(recording), 0.05f, 1f);
        Assert.Equal(0, await window.Game.ExitCodeAsync());
    }

    /// <summary>The loudest sample so far. The device is opened for 32-bit floats, which the driver writes as they are.</summary>
    private static float Loudest(string recording)
    {
        if (!File.Exists(recording))
            return 0f;
        using var stream = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length / sizeof(float) * sizeof(float)];
        stream.ReadExactly(bytes);
        var loudest = 0f;
        foreach (var sample in MemoryMarshal.Cast<byte, float>(bytes))
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest;
    }
}
