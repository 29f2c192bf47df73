namespace Vantolo.Game;

public abstract partial class DynamicContentPanel<T> : IDragHandler, IWheelHandler
{
    private double snapStartTime;
    private Vector2 snapGoalPos;
    private Vector2 snapStartPos;
    private int snapIndex;
    private bool isSnaping;
    private bool isSnapAble;
    private WheelSteps wheel;

    /// <summary>After a drag, the element nearest the middle glides there.</summary>
    public bool isSnap { get; set; }

    /// <summary>The greatest speed, in units a frame, at which a snap may start.</summary>
    public float snapSensivity { get; set; } = 2f;

    public float snapDuration { get; set; } = 0.4f;

    /// <summary>Starts to glide to an element, unless a snap is running.</summary>
    public void StartSnap(int index)
    {
        if (isSnaping || !HasRect(index))
            return;

        (isSnaping, isSnapAble, snapIndex) = (true, false, index);
        snapStartTime = Clock.Time;
        (snapStartPos, snapGoalPos) = (contentPanel.AnchoredPosition, FocusPosition(index));
        OnSnap(index);
        parentScroll?.StopMovement();
    }

    public void OnPotentialDrag(PointerEvent pointer) => parentScroll?.OnPotentialDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer)
    {
        parentScroll?.OnBeginDrag(pointer);
        isSnaping = isSnapAble = false;
    }

    public void OnDrag(PointerEvent pointer) => parentScroll?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        parentScroll?.OnEndDrag(pointer);
        isSnapAble = true;
    }

    /// <summary>A list that snaps goes one element a notch; any other scrolls freely.</summary>
    public void OnWheel(Vector2 notches)
    {
        if (!isSnap)
        {
            parentScroll?.OnWheel(notches);
            return;
        }

        var steps = wheel.Take(notches);
        if (steps == 0 || childItems.Count == 0)
            return;
        var from = isSnaping ? snapIndex : NearestToMiddle();
        isSnaping = false;
        StartSnap(Math.Clamp(from + steps, 0, data.Length - 1));
    }

    /// <summary>A snap to this element has started.</summary>
    protected virtual void OnSnap(int index) { }

    private void DetectSnap()
    {
        if (isSnap && isSnapAble && velocity != 0f && MathF.Abs(velocity) <= snapSensivity)
            StartSnap(NearestToMiddle());
    }

    private int NearestToMiddle()
    {
        var (nearest, least) = (-1, float.MaxValue);
        foreach (var item in childItems)
        {
            if (DistanceFromMiddle(item) < least)
                (nearest, least) = (item.index, DistanceFromMiddle(item));
        }

        return nearest;
    }

    private void MoveSnap()
    {
        if (!isSnaping)
            return;

        // The last step lands on the goal, which a slow frame would otherwise stop well short of.
        var left = snapDuration > 0f ? 1f - MathEx.Clamp01((float)(Clock.Time - snapStartTime) / snapDuration) : 0f;
        contentPanel.AnchoredPosition = Vector2.Lerp(snapGoalPos, snapStartPos, left * left);
        isSnaping = left > 0f;
    }
}
