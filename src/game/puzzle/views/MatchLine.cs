namespace Vantolo.Game;

/// <summary>The line that shows the route of a cleared pair.</summary>
public abstract class MatchLine : Component
{
    /// <summary>How long the line is to stay; 0 when it stays until it is removed.</summary>
    protected float ShowTime { get; private set; }

    /// <summary>Shows the line through world points and, given a time above 0, removes it after that time.</summary>
    public void SetLine(List<Vector3> posList, float t)
    {
        ShowTime = t;
        ShowLine(posList);
        if (t <= 0f)
            return;

        Run(async () =>
        {
            await Wait.Seconds(t);
            RemoveLine();
        });
    }

    public abstract void ShowLine(List<Vector3> posList);

    public virtual void RemoveLine() => ObjectGenerator.Instance.UnActiveObject(Node);
}
