using System.Numerics;
using SkiaSharp;
using Vantolo.Engine;
using Vantolo.Game;

namespace Vantolo.Tools;

/// <summary>Runs the game on an empty square screen without a window, and keeps its frames for an animated WebP.</summary>
internal sealed class ClipRecorder : IDisposable
{
    /// <summary>The side of the screen in units. Cells are then the size that lines and effects are drawn for.</summary>
    public const float Side = 400f;

    private const int Pixels = 512;
    private const float FrameSeconds = 0.05f;
    private const float Quality = 60f;

    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("vantolo-");
    private readonly List<SKBitmap> frames = [];

    public ClipRecorder()
    {
        Host = new HeadlessHost(new Platform { DataFolder = dataFolder.FullName, Random = new Random(1) });
        GameBoot.StartServices(new GameSettings { Server = new TaskCompletionSource<ServerEndpoint>().Task });
        Screen = Ui.Screen(new SceneTitle());
        Scenes.Activate("Clip", Screen);
        Display.Reference = new Vector2(Side);
        Display.PixelSize = new Vector2(Pixels);
    }

    public HeadlessHost Host { get; }

    public Node Screen { get; }

    /// <summary>Lets time pass in front of the camera.</summary>
    public void Roll(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds / FrameSeconds); i++)
        {
            Host.Step(FrameSeconds);
            using var picture = Host.Draw().Snapshot();
            frames.Add(SKBitmap.FromImage(picture));
        }
    }

    public void Save(string path)
    {
        var timed = frames.Select(frame => new SKWebpEncoderFrame(frame, TimeSpan.FromSeconds(FrameSeconds))).ToArray();
        using var data = SKWebpEncoder.EncodeAnimated(timed, new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, Quality))
            ?? throw new InvalidOperationException($"{path} could not be encoded.");
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose()
    {
        frames.ForEach(frame => frame.Dispose());
        Host.Dispose();
        dataFolder.Delete(recursive: true);
    }
}
