namespace Vantolo.Game;

/// <summary>What the item views of the list, the grid and the carousel share: one element, its index, and drawing it.</summary>
public abstract class DynamicContentView<T> : Component
{
    // Testing a value type for null boxes it until the method has been optimised, which would allocate on every rebind.
    private static readonly bool CanBeNull = default(T) is null;

    private bool isBound;

    public int index { get; private set; }

    public T data { get; private set; } = default!;

    public AnchoredRect RT => Rect;

    /// <summary>False also for the default of a value type that nobody has set.</summary>
    private protected bool HasData => isBound && !(CanBeNull && data is null);

    /// <summary>Draws <see cref="data"/>.</summary>
    public abstract void Refresh();

    public void SetIndex(int index) => this.index = index;

    /// <summary>Forgets the element, so that the view does not draw it again when it next leaves the pool.</summary>
    internal virtual void Unbind() => (data, isBound) = (default!, false);

    private protected void Store(T element, int elementIndex) => (data, index, isBound) = (element, elementIndex, true);
}
