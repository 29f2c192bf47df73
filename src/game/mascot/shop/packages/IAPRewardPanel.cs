/*
 * Shows one reward as an icon beside its amount, with View building the row and Init filling it
 * from a reward pack.
 */
namespace Vantolo.Game;

/// <summary>One of the things in a package: an icon and an amount.</summary>
public sealed class IAPRewardPanel : Component
{
    private Image imageIcon = null!;
    private Label textAmount = null!;

    public SpecRewardPack? specReward { get; private set; }

    public static Node View(out IAPRewardPanel panel)
    {
        // Assigned first, because the next statement passes the new panel's own fields as out
        // arguments.
        panel = new IAPRewardPanel();
        return Row(8, Picture(out panel.imageIcon, 38), Text(out panel.textAmount, Theme.Golden with { Size = 28f }))
            .Tall(40)
            .With(panel);
    }

    public void Init(SpecRewardPack specReward)
    {
        this.specReward = specReward;
        textAmount.Text = $"x {specReward.itemCount.Grouped()}";
        imageIcon.Sprite = SpriteManager.Instance.GetUISprite(specReward.resourceName);
    }
}
