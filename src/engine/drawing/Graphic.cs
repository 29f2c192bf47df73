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

    /// <summary>Says that it paints all of its rectangle. While it covers the view, nothing behind it is drawn.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>Puts the graphic into a sorting order of its own, as a nested <see cref="Canvas"/> would.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>What it may draw on, in its node's space; it is skipped while that is out of sight.</summary>
    protected internal virtual Box DrawBounds => Rect.Bounds;

    /// <summary>Draws in the node's space, but with y pointing down (<see cref="Box.ToSkia"/>). Must not allocate.</summary>
    protected internal abstract void Draw(DrawContext context);
}
