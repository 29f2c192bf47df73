namespace Vantolo.Engine;

/// <summary>Stretches a texture over its rectangle, multiplied by the graphic's colour.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    protected internal override int? Look => Texture is null ? 0 : Texture.Look;

    protected internal override void MarkArea(ChangeMap map) => map.Mark(Texture?.FindContent(Rect.Bounds) ?? default);

    protected internal override void Draw(DrawContext context) => Texture?.Draw(context, Rect.Bounds.ToSkia(), Color);
}
