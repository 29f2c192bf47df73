namespace Vantolo.Game;

/// <summary>Moves one edge of a panel down by the height of the notch.</summary>
public sealed class NotchScreenPanel : Component
{
    public enum SupportNotchType
    {
        ReduceTop,
        IncreaseBottom,
    }

    public SupportNotchType supportNotchType { get; set; }

    private AnchoredRect RT => Rect;

    protected override void OnCreated()
    {
        if (UIManager.Instance.IsTerribleResolution())
            return;

        var notch = new Vector2(0f, UIManager.Instance.GetNotchHeight());
        if (supportNotchType == SupportNotchType.ReduceTop)
            RT.OffsetMax -= notch;
        else
            RT.OffsetMin -= notch;
    }
}
