/*
 * Redraws the view when it is given an element or enabled, skipping the drawing while it has no
 * data.
 */
namespace Vantolo.Game;

/// <summary>An item view of a <see cref="DynamicContentGridPanel{T}"/>.</summary>
public abstract class DynamicContentGrid<T> : DynamicContentView<T>
{
    public void SetData(T data, int index)
    {
        Store(data, index);
        if (HasData)
            Refresh();
    }

    protected override void OnEnabled()
    {
        if (HasData)
            Refresh();
    }
}
