/*
 * Builds the reward dialog, with rays and confetti behind it and an empty rewardParent inside, and
 * positions the cards. InitReward calls Place once for each card it generates.
 */
namespace Vantolo.Game;

public sealed partial class PopupGetReward
{
    private const int Columns = 3;
    /// <summary>
    /// The side of a card and its gap, 168 + 12 = 180, so three columns make rewardParent 540 wide.
    /// </summary>
    private const float Pitch = RewardUI.NaturalSide + 12f;

    public static Template<PopupGetReward> Template { get; } =
        new(nameof(PopupGetReward), () => new PopupGetReward { openSound = E_SFX.sfx_reward }.Build());

    private Node Build() => PopupRoot(this,
        Layer(
            Picture("fx/rays", 980).Tinted(Theme.Gold.WithAlpha(0.55f)).Spinning(24f),
            Area(0, 0).At(0, 160).With(new Particles
            {
                Sprite = Art.Sprite("fx/confetti"),
                Colors = Theme.Confetti,
                Burst = 44,
                Direction = (30f, 150f),
                Speed = (500f, 1400f),
                Life = (1.4f, 2.4f),
                Size = (14f, 24f),
                Spin = (-360f, 360f),
                Gravity = new Vector2(0f, -700f),
                Drag = 2.2f,
            }),
            Dialog(Theme.NarrowDialog,
                Title("Popup_Reward_Title"),
                Area(Columns * Pitch, Pitch).As(out rewardParent),
                Button(out _, "OK", Tone.Go).OnClick(OnPopupClose))));

    /// <summary>Lays the cards out in centred lines; a single one is larger.</summary>
    private void Place(Node card, int index, int count)
    {
        var (line, column) = Math.DivRem(index, Columns);
        var inLine = Math.Min(Columns, count - line * Columns);
        var size = count == 1 ? 1.25f : 1f;
        // The height is set from this card's own line, so cards must be placed in rising index
        // order for the last to leave room for all. A single card needs 1.25 × 180 = 225.
        rewardParent.Tall((line + size) * Pitch);
        card.At(Anchor.Top, (column - (inLine - 1) / 2f) * Pitch, -(line + size / 2f) * Pitch).Scaled(size);
    }
}
