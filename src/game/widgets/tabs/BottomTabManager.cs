namespace Vantolo.Game;

/// <summary>
/// A row of <see cref="BottomTab"/>s in which the focused one is wider. The focus is a real number, so the widths flow from
/// tab to tab: it eases towards the goal by itself, or follows a position that is set from outside.
/// </summary>
public sealed class BottomTabManager : Component
{
    private const float ArrivalDistance = 0.01f;

    private BottomTab[] tabs = [];
    private float prevFocus;
    private float currentFocus;
    private int goalFocus;

    /// <summary>Raised with the <see cref="Progress"/> whenever the widths have changed.</summary>
    public event Action<float>? OnFocusPositionChange;

    /// <summary>Raised with the goal when it is set.</summary>
    public event Action<int>? OnFocusIndexChange;

    public int firstFocus { get; set; }

    public float focusSpeed { get; set; } = 10f;

    /// <summary>The width of the focused tab, in widths of any other.</summary>
    public float focusPower { get; set; } = 2f;

    public bool IsAutoFocusing { get; private set; } = true;

    public int GoalFocus => goalFocus;

    public int TabCount => tabs.Length;

    /// <summary>The focus from 0 (the first tab) to 1 (the last).</summary>
    public float Progress => GetProgress();

    private int LastTab => Math.Max(0, tabs.Length - 1);

    public void SetGoalFocus(int focus)
    {
        if (focus == goalFocus)
            return;
        goalFocus = Math.Clamp(focus, 0, LastTab);
        OnFocusIndexChange?.Invoke(goalFocus);
    }

    public void SetAutoFocus(bool isAuto) => IsAutoFocusing = isAuto;

    public void SetCurrentFocusPos(float progress) => currentFocus = MathEx.Lerp(0f, LastTab, progress);

    protected override void OnCreated()
    {
        prevFocus = currentFocus = goalFocus = firstFocus;
        tabs = [.. Node.GetAllInChildren<BottomTab>()];
    }

    protected override void OnStarted()
    {
        Node.Get<StackLayout>()?.Enabled = false;
        for (var i = 0; i < tabs.Length; i++)
            tabs[i].InitTab(this, i);
        ArrangeTabs();
    }

    protected override void OnUpdate()
    {
        if (currentFocus == (IsAutoFocusing ? goalFocus : prevFocus))
            return;

        if (!IsAutoFocusing)
            SetGoalFocus((int)MathF.Round(currentFocus = Math.Clamp(currentFocus, 0f, LastTab)));
        else if (MathF.Abs(currentFocus - goalFocus) < ArrivalDistance)
            currentFocus = goalFocus;
        else
            currentFocus = MathEx.Lerp(currentFocus, goalFocus, Clock.DeltaTime * focusSpeed);

        ArrangeTabs();
        prevFocus = currentFocus;
        OnFocusPositionChange?.Invoke(Progress);
    }

    private float GetProgress() => MathEx.InverseLerp(0f, LastTab, currentFocus);

    private void ArrangeTabs()
    {
        var left = 0f;
        for (var i = 0; i < tabs.Length; i++)
        {
            var share = MathEx.Lerp(1f, focusPower, 1f - MathF.Abs(currentFocus - i)) / (focusPower + LastTab);
            tabs[i].RT.SetAnchors(new Vector2(left, 0f), new Vector2(left + share, 1f));
            tabs[i].RT.SetOffsets(Vector2.Zero, Vector2.Zero);
            left += share;
        }
    }
}
