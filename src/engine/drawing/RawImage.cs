namespace Vantolo.Engine;

/// <summary>Stretches a texture over its rectangle, multiplied by the graphic's colour.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    protected internal override void Draw(DrawContext context) => Texture?.Draw(context, Rect.Bounds.ToSkia(), Color);
}
