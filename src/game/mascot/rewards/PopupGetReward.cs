/*
 * InitReward keeps the granted rewards and shows a card for each in array order, generated from
 * the RewardUI template and positioned by Place.
 */
namespace Vantolo.Game;

/// <summary>Shows the items that were just granted.</summary>
public sealed partial class PopupGetReward : Popup
{
    private readonly Template<RewardUI> rewardUIPrefab = RewardUI.Template;
    private Node rewardParent = null!;

    public IReadOnlyList<RewardInfo> Rewards { get; private set; } = [];

    public void InitReward(RewardInfo[] rewards)
    {
        Rewards = rewards;
        // Hides the cards of an earlier call, which would otherwise stay among the new ones.
        ObjectGenerator.Instance.UnActiveChildren(rewardParent);
        for (var i = 0; i < rewards.Length; i++)
        {
            var row = ObjectGenerator.Instance.GenerateObject(rewardUIPrefab, rewardParent);
            row.SetUI(rewards[i]);
            Place(row.Node, i, rewards.Length);
        }
    }
}
