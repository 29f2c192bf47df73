/*
 * Builds the gauge's nodes and the two clips that celebrate a gain. The star and both point labels
 * are children of the Split node, so moving that one node along the bar carries them all.
 * SetGoalProgress in the other half of the class plays the clips by state name, so the names here
 * and there must match.
 */
namespace Vantolo.Game;

public sealed partial class AreaGuage
{
    /// <summary>The bar with a star on the split. The points gained rise up to 70 units above its middle.</summary>
    public static Node View(out AreaGuage gauge, float width)
    {
        gauge = new AreaGuage();
        var star = Picture("ui/star", 68);
        var left = Points(out gauge.textDeltaScore_Left, Theme.Own);
        var right = Points(out gauge.textDeltaScore_Right, Theme.Other);
        gauge.processFallower = new Node("Split", star, left, right);

        // The other side's fill stays whole underneath, so its handle is dropped; only the local
        // fill is resized, and the split shows where it ends.
        var root = Bar.Track(width, Bar.Fill(out _, Bar.Other), Bar.Fill(out gauge.imageGuage, Bar.Own), gauge.processFallower);
        root.Name = "AreaGauge";
        root.Add(gauge);
        gauge.deltaScorePanel = root.Add(new Animator());
        gauge.deltaScorePanel.Layer()
            .State("Idle")
            .State("GetScore_Left", Score(star, left, right, spin: -360f))
            .State("GetScore_Right", Score(star, right, left, spin: 360f));
        return root;
    }

    // Placed beside the split as it moves.
    private static Node Points(out Label label, Color side) =>
        Text(out label, Theme.Headline with { Color = Color.Lerp(side, Color.White, 0.45f) })
            .Sized(110, 56).With(new CanvasGroup { Alpha = 0f });

    /// <summary>
    /// Over 1.5 seconds the gainer's points pop and climb from 0 to 48 while the loser's, at 0.8
    /// size, sink from 44 to 34. X is left unkeyed because KeepPointsOnBar sets it as the split
    /// moves.
    /// </summary>
    private static Clip Score(Node star, Node gainer, Node loser, float spin) => new Clip(1.5f)
        .Key(Channel.Angle(star), (0f, 0f), (0.6f, spin, Ease.OutCubic))
        .Key(Channel.Scale(star), (0f, 1f), (0.15f, 1.3f), (0.6f, 1f))
        .Key(Channel.Alpha(gainer), (0f, 1f), (1.2f, 1f), (1.5f, 0f))
        .Key(Channel.Scale(gainer), (0f, 0.4f), (0.25f, 1.15f, Ease.OutBack))
        .Key(Channel.Y(gainer), (0f, 0f), (0.3f, 38f, Ease.OutCubic), (1.5f, 48f))
        .Key(Channel.Alpha(loser), (0f, 0f), (0.15f, 1f), (1.2f, 1f), (1.5f, 0f))
        .Key(Channel.Y(loser), (0f, 44f), (1.5f, 34f))
        .Hold(Channel.Scale(loser), 0.8f);
}
