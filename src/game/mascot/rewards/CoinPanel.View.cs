/*
 * Builds the coin counter and the coin that flies to it. View creates the panel and fills its
 * iconCoin, textCoin and button before attaching it to the pill, so they are set when its
 * OnCreated uses them. ShowCoinEffect plays the FlyingCoin template.
 */
namespace Vantolo.Game;

public sealed partial class CoinPanel
{
    /// <summary>
    /// Corner subtracts half of this, -20 - 132 = -152, so a wider panel keeps its gap to the
    /// screen's edge.
    /// </summary>
    public const float Width = 264f;

    /// <summary>Its usual place, from the screen's top right corner.</summary>
    public static readonly Vector2 Corner = new(-20f - Width / 2f, -66f);

    private static readonly Template coinEffectPrefab = new("FlyingCoin", FlyingCoin);

    /// <summary>A pill with the coin, the number and a plus.</summary>
    public static Node View(out CoinPanel panel)
    {
        panel = new CoinPanel();
        return Pill(
                Picture("ui/coin", 72).At(Anchor.Left, 28, 0).As(out panel.iconCoin),
                Text(out panel.textCoin, Theme.Bright).Aligned(Alignment.End).Fill(68, 68, 4, 4),
                Pill(Picture("ui/plus", 30)).Tinted(Theme.Go).Sized(50, 50).At(Anchor.Right, -33, 0))
            .Sized(Width, 66)
            .Named(nameof(CoinPanel))
            .Tappable(out panel.button, squash: 0.95f)
            .With(panel);
    }

    private static Node FlyingCoin()
    {
        var (coin, flash) = (Picture("ui/coin", 72), Picture("fx/sparkle", 110));
        var root = Area(0, 0, coin, flash);
        // The coin pops up by 0.2 s and vanishes between 0.78 and 0.86 s, just as the flash opens
        // in its place. That matches the 0.8 s flight in ShowCoinEffect, so change the two
        // together.
        root.Add(new Animator()).Layer().State("Fly", new Clip(1.1f)
            .Key(Channel.Scale(coin), (0f, 0f), (0.2f, 1.15f, Ease.OutBack), (0.78f, 0.9f), (0.86f, 0f))
            .Key(Channel.Angle(coin), (0f, -140f), (0.8f, 0f))
            .Key(Channel.Scale(flash), (0.78f, 0f), (0.86f, 1f), (1.1f, 0f)));
        return root;
    }
}
