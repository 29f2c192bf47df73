namespace Vantolo.Game;

/// <summary>
/// Plays a sound effect when its node is clicked. Kept for clickable pieces that are no button; no screen uses it yet.
/// </summary>
public sealed class TouchSound : Component, IClickHandler
{
    public E_SFX soundKey { get; set; }

    public void OnPointerClick(PointerEvent pointer) => SoundManager.Instance.PlaySFX(soundKey);
}
