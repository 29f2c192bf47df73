/*
 * Backs the base class's toggle with LocalUserDataManager.IsBGMOn, which is written on each
 * enabling too.
 */
namespace Vantolo.Game;

/// <summary>The switch for the music.</summary>
public sealed class OptionValueToggle_BGM : OptionValueToggle
{
    protected override void OnValueChange(bool isOn) => LocalUserDataManager.IsBGMOn = isOn;

    protected override bool GetValue() => LocalUserDataManager.IsBGMOn;
}
