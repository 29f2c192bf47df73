namespace Vantolo.Game;

/// <summary>Moves one edge of a panel down by the height of the notch.</summary>
public sealed class NotchScreenPanel : ScreenFitter
{
    public enum SupportNotchType
    {
        ReduceTop,
        IncreaseBottom,
    }

    public SupportNotchType supportNotchType { get; set; }

    private AnchoredRect RT => Rect;

    protected override void OnNotchGrown(Vector2 growth)
    {
        if (supportNotchType == SupportNotchType.ReduceTop)
            RT.OffsetMax -= growth;
        else
            RT.OffsetMin -= growth;
    }
}
