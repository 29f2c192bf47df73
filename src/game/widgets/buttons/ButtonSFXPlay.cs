namespace Vantolo.Game;

/// <summary>Plays a sound effect when its node is clicked.</summary>
public sealed class ButtonSFXPlay : Component, IClickHandler
{
    public E_SFX sfxType;

    public void OnPointerClick(PointerEvent pointer) => SoundManager.Instance.PlaySFX(sfxType);
}
