namespace Vantolo.Game;

/// <summary>What the rule pages show above their text. The clips are recorded by the tools project.</summary>
public static class TutorialIllustrations
{
    private const float ClipSize = 560f;

    public static readonly Template SuccessVideo = Clip(nameof(SuccessVideo), "clips/tutorial_success.webp");
    public static readonly Template FailVideo = Clip(nameof(FailVideo), "clips/tutorial_fail.webp");
    public static readonly Template Painting = new(nameof(Painting), () => new AreaIllustration().Build());

    private static Template Clip(string name, string file) => new(name, () => Video(file, ClipSize, ClipSize));
}
