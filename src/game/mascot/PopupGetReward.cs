/*
 * Keeps the granted rewards while a dialog with an OK button is open; Rewards is empty until
 * InitReward replaces it with the array it is given.
 */
namespace Vantolo.Game;

/// <summary>Shows the items that were just granted.</summary>
public sealed partial class PopupGetReward : Popup
{
    public static Template<PopupGetReward> Template { get; } = new(nameof(PopupGetReward), () => new PopupGetReward().Build());

    public IReadOnlyList<RewardInfo> Rewards { get; private set; } = [];

    public void InitReward(RewardInfo[] rewards) => Rewards = rewards;

    private Node Build() => PopupRoot(this, Dialog(width: 600, Button(out _, "OK", Tone.Go).OnClick(OnPopupClose)));
}
