namespace Vantolo.Game;

/// <summary>Holds a picture of the old scene, which the dissolve transition fades away over the new one.</summary>
public sealed class SceneLoading_Dissolve : Component
{
    public RawImage image = null!;

    private Texture? loadingTexture;

    public void SetImageByScreenShot() => Run(async () =>
    {
        await Wait.EndOfFrame();
        EndLoading();
        image.Texture = loadingTexture = ImageTexture.CaptureScreen();
    });

    public void EndLoading()
    {
        loadingTexture?.Dispose();
        image.Texture = loadingTexture = null;
    }
}
