namespace Vantolo.Game;

/// <summary>
/// An item view of a <see cref="DynamicContentPanel{T}"/>. When its rectangle changes size, the list makes room.
/// </summary>
public abstract class DynamicContent<T> : DynamicContentView<T>
{
    protected DynamicContentPanel<T>? parent { get; private set; }

    public void SetData(T data, int index, DynamicContentPanel<T> parent)
    {
        Store(data, index);
        this.parent = parent;
        if (HasData)
            Refresh();
    }

    /// <summary>The list is about to recycle this view for another element.</summary>
    public virtual void OnBeforeIndexChange() { }

    /// <summary>The view has just told its list of a new size.</summary>
    public virtual void OnSizeChanged() { }

    internal override void Unbind()
    {
        base.Unbind();
        parent = null;
    }

    protected override void OnEnabled()
    {
        if (HasData)
            Refresh();
    }

    protected override void OnResized()
    {
        if (parent is null)
            return;
        parent.OnChangeItemSize(index, this);
        OnSizeChanged();
    }
}
