namespace Vantolo.Engine;

/// <summary>Plays an animated WebP into a texture, in a loop, from its start whenever it is enabled.</summary>
public sealed class VideoPlayer : Component
{
    private VideoDecoder? decoder;
    private float shownFor;

    /// <summary>The clip's file, absolute or within the content folder; it is read when the player is first enabled.</summary>
    public required string Clip { get; init; }

    public VideoTexture? Target { get; set; }

    /// <summary>The first frame is decoded. A clip that cannot be read is logged and never prepared.</summary>
    public bool IsPrepared => decoder is not null;

    protected override void OnEnabled()
    {
        if (decoder is null)
            Run(Prepare);
        else
            Restart();
    }

    protected override void OnUpdate()
    {
        shownFor += Clock.UnscaledDeltaTime;
        if (decoder is null || shownFor < decoder.FrameSeconds)
            return;

        // One frame at a time: a slow machine plays the clip slower instead of falling ever further behind.
        shownFor = MathF.Min(shownFor - decoder.FrameSeconds, decoder.FrameSeconds);
        ShowNextFrame();
    }

    protected override void OnDestroyed() => Close();

    private async Task Prepare()
    {
        byte[] bytes;
        try
        {
            bytes = await App.Current.Scheduler.Track(File.ReadAllBytesAsync(Content.PathOf(Clip)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The clip \"{Clip}\" cannot be read: {error.Message}");
            return;
        }

        decoder = VideoDecoder.Open(bytes);
        Restart();
    }

    private void Restart()
    {
        shownFor = 0f;
        decoder?.Rewind();
        ShowNextFrame();
    }

    private void ShowNextFrame()
    {
        if (decoder?.Advance() == true)
        {
            Target?.Show(decoder.Picture);
            return;
        }

        Log.Warning($"The clip \"{Clip}\" is damaged.");
        Close();
    }

    private void Close()
    {
        decoder?.Dispose();
        decoder = null;
    }
}
