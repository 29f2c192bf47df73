namespace Vantolo.Game;

/// <summary>Shows what the <see cref="VideoPlayer"/> on its node plays, fading in once the clip is prepared.</summary>
public sealed class VideoClipPlayer : Component
{
    private const int TextureSize = 512;
    private const float FadePerSecond = 3f;

    private readonly VideoTexture videoTexture = new(TextureSize, TextureSize);
    private VideoPlayer videoPlayer = null!;

    public RawImage videoRenderer { get; set; } = null!;

    protected override void OnCreated()
    {
        videoPlayer = Node.Require<VideoPlayer>();
        videoRenderer.Texture = videoPlayer.Target = videoTexture;
        videoRenderer.Color = Color.White.WithAlpha(0f);
    }

    // On every enabling, because a view that was hidden half-way must finish its fade when it returns.
    protected override void OnEnabled() => Run(FadeIn);

    protected override void OnDestroyed() => videoTexture.Dispose();

    private async Task FadeIn()
    {
        await Wait.Until(() => videoPlayer.IsPrepared);
        while (videoRenderer.Alpha < 1f)
        {
            await Wait.EndOfFrame();
            videoRenderer.Alpha = MathF.Min(1f, videoRenderer.Alpha + FadePerSecond * Clock.DeltaTime);
        }
    }
}
