/*
 * Converts a stereo sound to 16-bit samples, pipes them through an oggenc process and moves the
 * result to its path once the process has succeeded. WriteAsync drives the sequence, with Start
 * launching the process and ToPcm16 preparing its input. A failed start and a nonzero exit code
 * both reach the caller as an IOException.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Vantolo.Tools;

/// <summary>Writes Ogg Vorbis files with the oggenc program.</summary>
internal static class OggEncoder
{
    /// <exception cref="IOException">oggenc is missing or failed; a file already at the path is kept.</exception>
    public static async Task WriteAsync(Stereo sound, string path)
    {
        var draft = path + ".tmp";
        try
        {
            using var encoder = Start(draft);
            await encoder.StandardInput.BaseStream.WriteAsync(ToPcm16(sound));
            // Closing the input marks the end of the samples; without it oggenc would keep waiting
            // for more.
            encoder.StandardInput.Close();
            await encoder.WaitForExitAsync();
            if (encoder.ExitCode != 0)
                throw new IOException($"oggenc failed with exit code {encoder.ExitCode}.");
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            // After a successful move the draft is gone, and File.Delete accepts a missing file.
            File.Delete(draft);
        }
    }

    private static Process Start(string path)
    {
        // With a fixed serial number an unchanged score gives an unchanged file.
        string[] arguments = ["--quiet", "--raw", $"--raw-rate={Stereo.Rate}", "--quality=5", "--serial=1", "-o", path, "-"];
        try
        {
            return Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception error)
        {
            throw new IOException("oggenc could not be started. Install the vorbis-tools package and try again.", error);
        }
    }

    private static byte[] ToPcm16(Stereo sound)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        // Left and right alternate as little-endian 16-bit values, the layout oggenc assumes for
        // raw input; 1.0 becomes 32767.
        for (var i = 0; i < sound.Length; i++)
        {
            writer.Write((short)Math.Round(sound.Left[i] * short.MaxValue));
            writer.Write((short)Math.Round(sound.Right[i] * short.MaxValue));
        }
        return bytes.ToArray();
    }
}
