namespace Vantolo.Engine;

/// <summary>A component that draws something, usually into its node's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops at this graphic's rectangle. Off by default: decoration lets clicks through.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Says that it paints all of its rectangle. Nothing is drawn behind it.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>Puts the graphic into a sorting order of its own, as a nested <see cref="Canvas"/> would.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>What it may draw on, in its node's space; it is skipped while that is out of sight.</summary>
    protected internal virtual Box DrawBounds => Rect.Bounds;

    /// <summary>What it hides completely, in its node's space, as long as it is not faded.</summary>
    protected internal virtual Box OpaqueBounds => IsOpaque ? Rect.Bounds : default;

    /// <summary>
    /// A hash of all that its picture depends on, besides its colour, transform and <see cref="DrawBounds"/>. While that
    /// stays the same it is not drawn again. None means that it is drawn in every frame.
    /// </summary>
    protected internal virtual int? Look => null;

    /// <summary>Something that fills little of its bounds can mark the parts that it draws on instead.</summary>
    protected internal virtual void MarkArea(ChangeMap map) => map.Mark(DrawBounds);

    /// <summary>
    /// Draws in the node's space, but with y pointing down (<see cref="Box.ToSkia"/>). It is called for each changed part
    /// of the screen that it touches, so perhaps several times in a frame or not at all, and must not allocate.
    /// </summary>
    protected internal abstract void Draw(DrawContext context);

    /// <summary>Switches off a graphic that has failed, as it would again in every frame.</summary>
    internal void GiveUp(Exception error)
    {
        Enabled = false;
        Log.Error(error);
    }
}
