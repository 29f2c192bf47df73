namespace Vantolo.Game;

/// <summary>The switch for the sound effects.</summary>
public sealed class OptionValueToggle_SFX : OptionValueToggle
{
    protected override void OnValueChange(bool isOn) => LocalUserDataManager.IsSFXOn = isOn;

    protected override bool GetValue() => LocalUserDataManager.IsSFXOn;
}
