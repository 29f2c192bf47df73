namespace Vantolo.Game;

/// <summary>One tab of a <see cref="BottomTabManager"/>. Its node carries a button and, if it likes, an animator.</summary>
public sealed class BottomTab : Component
{
    public int index { get; private set; } = -1;

    public Animator? anim => Node.Get<Animator>();

    public Button button => Node.Require<Button>();

    public AnchoredRect RT => Rect;

    /// <summary>The animator's flag that is on while this tab is the goal.</summary>
    public string animBoolParam { get; set; } = "Focus";

    public void InitTab(BottomTabManager tabManager, int index)
    {
        this.index = index;
        button.Clicked += () => tabManager.SetGoalFocus(index);
        tabManager.OnFocusIndexChange += ShowGoal;
        ShowGoal(tabManager.GoalFocus);
    }

    private void ShowGoal(int goal) => anim?.SetBool(animBoolParam, goal == index);
}
