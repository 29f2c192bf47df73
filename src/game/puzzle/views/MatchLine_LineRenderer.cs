namespace Vantolo.Game;

/// <summary>A match line of stacked strokes that draws itself from one block to the other.</summary>
public sealed class MatchLine_LineRenderer : MatchLine
{
    public required Animator anim;
    public required Polyline line;

    /// <summary>Every stroke from the widest to the narrowest, which is <see cref="line"/>.</summary>
    public required Polyline[] strokes;

    /// <summary>Rides on the tip of the line.</summary>
    public required Node head;

    // The line has to arrive well before the blocks pop, and must not dawdle when they stay long.
    private const float DrawShare = 0.7f;
    private const float MaxDrawSeconds = 0.35f;

    public override void ShowLine(List<Vector3> posList)
    {
        foreach (var stroke in strokes)
            stroke.SetPoints(posList);

        var seconds = MathF.Min(ShowTime * DrawShare, MaxDrawSeconds);
        DrawUpTo(seconds > 0f ? 0f : 1f);
        if (seconds > 0f)
            Node.TweenValue(0f, 1f, seconds, DrawUpTo).Eased(Ease.OutSine);
    }

    public override void RemoveLine() => Run(async () =>
    {
        anim.Play("Disappear");
        await anim.PlayedThrough();
        base.RemoveLine();
    });

    private void DrawUpTo(float progress)
    {
        foreach (var stroke in strokes)
            stroke.Progress = progress;
        head.Position = line.Tip;
    }
}
