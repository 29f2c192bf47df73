namespace Vantolo.Game;

/// <summary>An item view of a <see cref="DynamicContentCircularPanel{T}"/>.</summary>
public abstract class DynamicContentCircular<T> : DynamicContentView<T>
{
    /// <summary>Fades the view at the ends of the ring; a template without one is given one.</summary>
    public CanvasGroup canvasGroup => field ??= Node.Get<CanvasGroup>() ?? Node.Add(new CanvasGroup());

    public void SetData(T data, int index)
    {
        Store(data, index);
        Refresh();
    }

    /// <summary>The view's place on the ring: x from -1 (left) to 1 (right), y from 0 (front) to 1 (back).</summary>
    public abstract void OnPositionChange(float x, float y);
}
