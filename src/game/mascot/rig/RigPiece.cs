using SkiaSharp;

namespace Vantolo.Game;

/// <summary>Draws a piece of a sheet.</summary>
public class RigPiece(SheetPiece piece) : Graphic
{
    /// <summary>The point of the rig at rest that this node stands for.</summary>
    public Vector2 Origin { get; set; }

    protected override Box DrawBounds => Place.Transform(Motion);

    /// <summary>How the piece moves within its node's space.</summary>
    protected virtual Matrix3x2 Motion => Matrix3x2.Identity;

    private Box Place => new(piece.Place.Min - Origin, piece.Place.Max - Origin);

    protected override void Draw(DrawContext context)
    {
        // The canvas has y pointing down.
        var m = Motion;
        context.Canvas.Concat(new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0f, 0f, 1f));
        var image = context.Raster(piece.Sprite);
        context.Canvas.DrawImage(image, Place.ToSkia(), DrawContext.Smooth, context.Tint(Color));
    }
}
