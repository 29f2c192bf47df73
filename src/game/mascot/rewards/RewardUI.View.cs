namespace Vantolo.Game;

public sealed partial class RewardUI
{
    /// <summary>The side at which the pictures have the sizes that <see cref="SetUI"/> gives them.</summary>
    public const float NaturalSide = 168f;

    private const float IconLift = 20f;

    /// <summary>A row on a white card, for the pool.</summary>
    public static Template<RewardUI> Template { get; } = new(nameof(RewardUI), () =>
        View(out _).With(new Plate { Tone = Tone.White, Radius = 30f }));

    /// <summary>A square of that side, without a background.</summary>
    public static Node View(out RewardUI row, float side = NaturalSide)
    {
        row = new RewardUI();
        var face = Area(NaturalSide, NaturalSide,
            Picture(out row.imageIcon, 96),
            Text(out row.textDesc, Theme.Headline with { Size = 38f }).BottomStrip(48, above: 10, side: 8));
        return Area(side, side, face.Scaled(side / NaturalSide)).With(row);
    }
}
