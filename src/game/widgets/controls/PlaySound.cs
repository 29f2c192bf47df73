namespace Vantolo.Game;

/// <summary>Plays sound effects for a template's button and animation events.</summary>
public sealed class PlaySound : Component
{
    public void PlaySFX(E_SFX sfx) => SoundManager.Instance.PlaySFX(sfx);
}
