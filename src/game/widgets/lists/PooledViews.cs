namespace Vantolo.Game;

/// <summary>How the list, the grid and the carousel place, recycle and give back their views.</summary>
internal static class PooledViews
{
    /// <summary>Gives back a header or a footer and takes a new one, if there is a template for it.</summary>
    public static AnchoredRect? Renew(AnchoredRect? old, Template? template, Node holder)
    {
        ObjectGenerator.Instance.UnActiveObject(old?.Node);
        return ObjectGenerator.Instance.GenerateObject(template, holder)?.Rect;
    }

    public static void GiveBack<T>(IEnumerable<DynamicContentView<T>> views)
    {
        foreach (var view in views)
        {
            view.Unbind();
            ObjectGenerator.Instance.UnActiveObject(view.Node);
        }
    }

    public static void AnchorContent(AnchoredRect content, Vector2 size)
    {
        content.SetAnchors(Anchor.TopLeft, Anchor.TopLeft);
        content.Pivot = Anchor.TopLeft;
        content.SizeDelta = size;
    }

    public static void Place(AnchoredRect view, Vector2 center, Vector2 size)
    {
        view.SetAnchors(Anchor.TopLeft, Anchor.TopLeft);
        view.Pivot = Anchor.Center;
        view.AnchoredPosition = center;
        view.SizeDelta = size;
    }

    /// <summary>
    /// Moves a window of views that starts at element <paramref name="first"/> over the elements in sight. Its spare views
    /// go ahead in the direction of travel. However far it moves, no view is bound twice.
    /// </summary>
    public static void Slide<TView>(
        List<TView> views, int first, (int First, int Last) inSight, float direction, int length, Action<TView, int> bind)
    {
        var count = views.Count;
        var (ahead, behind) = (inSight.First, inSight.Last - count + 1);
        var goal = direction > 0f ? Math.Max(first, ahead) : direction < 0f ? Math.Min(first, behind) : first;
        goal = Math.Clamp(Math.Min(Math.Max(goal, behind), ahead), 0, length - count);

        for (var index = Math.Max(first + count, goal); index < goal + count; index++)
        {
            var view = views[0];
            views.RemoveAt(0);
            views.Add(view);
            bind(view, index);
        }

        for (var index = Math.Min(first, goal + count) - 1; index >= goal; index--)
        {
            var view = views[^1];
            views.RemoveAt(count - 1);
            views.Insert(0, view);
            bind(view, index);
        }
    }
}
