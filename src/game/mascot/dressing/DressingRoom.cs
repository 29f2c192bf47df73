namespace Vantolo.Game;

/// <summary>The set on which the wardrobe and the daily shop show a mascot. It grows on a tall screen.</summary>
public sealed partial class DressingRoom : Component
{
    private const float LargestScale = 1.16f;
    private const float BlendShare = 0.1f;

    private Node set = null!;
    private Particles sparkles = null!;
    private Particles confetti = null!;

    /// <summary>The mascot enjoys what it has just put on.</summary>
    public void Admire(Pemu? mascot)
    {
        mascot?.CrossFadeAnimation(Pemu.AnimName_LineMatch, BlendShare);
        sparkles.Play();
        SoundManager.Instance.PlaySFX(E_SFX.ingame_block_match_short);
    }

    /// <summary>The mascot cheers a purchase.</summary>
    public void Celebrate(Pemu? mascot)
    {
        mascot?.CrossFadeAnimation(Pemu.AnimName_LineMatch_Big, BlendShare);
        confetti.Play();
    }

    protected override void OnStarted() => OnResized();

    protected override void OnResized() => set.Scaled(MathF.Min(Rect.Height / set.Rect.Height, LargestScale));
}
