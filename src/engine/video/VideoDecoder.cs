using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>Decodes an animated WebP frame by frame into one buffer, so a clip costs the memory of a single picture.</summary>
internal sealed class VideoDecoder : IDisposable
{
    private const float ShortestFrameSeconds = 0.01f;

    private readonly SKCodec codec;
    private readonly SKCodecFrameInfo[] frames;
    private readonly SKBitmap pixels;

    private VideoDecoder(SKCodec codec)
    {
        this.codec = codec;
        frames = codec.FrameInfo;
        pixels = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        Picture = SKImage.FromPixels(pixels.Info, pixels.GetPixels());
    }

    /// <summary>A view of the buffer, which changes with every <see cref="Advance"/>.</summary>
    public SKImage Picture { get; }

    public int Frame { get; private set; } = -1;

    /// <summary>How long the current frame is shown; a still picture stays for ever.</summary>
    public float FrameSeconds =>
        frames.Length > 1 ? MathF.Max(frames[Frame].Duration / 1000f, ShortestFrameSeconds) : float.PositiveInfinity;

    /// <summary>None when the bytes are no picture.</summary>
    public static VideoDecoder? Open(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return SKCodec.Create(data) is { } codec ? new VideoDecoder(codec) : null;
    }

    public void Rewind() => Frame = -1;

    /// <summary>Decodes the next frame, the first after the last; false when it is damaged.</summary>
    public bool Advance()
    {
        Frame = (Frame + 1) % Math.Max(1, frames.Length);
        var prior = Frame > 0 && frames[Frame].RequiredFrame >= 0 ? Frame - 1 : -1;
        return codec.GetPixels(pixels.Info, pixels.GetPixels(), new SKCodecOptions(Frame, prior)) == SKCodecResult.Success;
    }

    public void Dispose()
    {
        Picture.Dispose();
        pixels.Dispose();
        codec.Dispose();
    }
}
