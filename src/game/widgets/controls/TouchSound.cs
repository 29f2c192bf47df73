namespace Vantolo.Game;

/// <summary>Plays a sound effect when its node is clicked.</summary>
public sealed class TouchSound : Component, IClickHandler
{
    public E_SFX soundKey { get; set; }

    public void OnPointerClick(PointerEvent pointer) => SoundManager.Instance.PlaySFX(soundKey);
}
