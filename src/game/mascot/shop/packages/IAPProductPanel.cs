/*
 * Shows one package of the shop and starts its purchase. View stores the id and builds a hidden
 * card; once started, the panel looks up the package, and RefreshUI reveals the card only if the
 * table has the package and the store has its product. A tap on the button hands the package to
 * IAPManager, which deals with the outcome.
 */
namespace Vantolo.Game;

/// <summary>One package's card: its picture, what it holds, and the store's price on the button that buys it.</summary>
public sealed class IAPProductPanel : Component
{
    private readonly IAPRewardPanel[] panelReward = new IAPRewardPanel[2];
    /// <summary>
    /// Any negative id means that no package was given, and InitShop then leaves the card hidden.
    /// </summary>
    private int shopID = -1;
    private LocalizedText textProductName = null!;
    private Label textPrice = null!;
    private Image imagePackage = null!;
    private Button buttonBuy = null!;
    private SpecPackageShop? specPackage;
    private Node card = null!;

    /// <summary>
    /// Looked up at each read, and null until the package is loaded and the store's controller has
    /// arrived.
    /// </summary>
    public StoreProduct? StoreProduct => specPackage is null ? null : IAPManager.Instance.GetProduct(specPackage.aosPackageName);

    /// <summary>It stays blank for a package that the table or the store does not have.</summary>
    public static Node View(int shopID) => new IAPProductPanel { shopID = shopID }.Build();

    protected override void OnCreated() => buttonBuy.Clicked += OnClickBuy;

    protected override void OnStarted() => InitShop();

    private void InitShop()
    {
        if (shopID < 0)
            return;

        specPackage = SpecDataManager.GetPackageShop(shopID);
        RefreshUI();
    }

    private void RefreshUI()
    {
        if (specPackage is null || StoreProduct is not { } product)
            return;

        card.Active = true;
        textPrice.Text = product.LocalizedPriceString;
        textProductName.Term = specPackage.localizeName;
        imagePackage.Sprite = SpriteManager.Instance.GetUISprite(specPackage.resourceName);
        var rewards = SpecDataManager.GetRewardPackGroup(specPackage.productGroupId);
        // The card has two reward rows. A package with one reward hides the second row, and one
        // with three shows just the first two.
        for (var i = 0; i < panelReward.Length; i++)
        {
            panelReward[i].Node.Active = i < rewards.Length;
            if (i < rewards.Length)
                panelReward[i].Init(rewards[i]);
        }
    }

    /// <summary>
    /// The button lies on the card, which is revealed only after specPackage was found non-null,
    /// hence the null-forgiving operator.
    /// </summary>
    private void OnClickBuy() => IAPManager.Instance.BuyProduct(specPackage!);

    private Node Build()
    {
        card = Panel(Tone.Dusk,
            Picture("fx/rays", 250).Tinted(Theme.Gold.WithAlpha(0.45f)).At(0, 64).Spinning(24f),
            Term(out textProductName, Theme.Bright with { Size = 28f }).TopStrip(40, below: 14, side: 14),
            Picture(out imagePackage, 190).At(0, 68),
            Column(2, IAPRewardPanel.View(out panelReward[0]), IAPRewardPanel.View(out panelReward[1])).At(0, -50),
            Button(out buttonBuy, Tone.Go, Text(out textPrice, Theme.Bright).Fill(18, 18, 6, 2))
                .Sized(236, 76)
                .At(Anchor.Bottom, 0, 62));
        // Only the inner card is hidden. The area of 286 by 396 stays, so a blank package keeps
        // its place in the shop's grid.
        return Area(286, 396, card.Fill().Hidden()).With(this);
    }
}
