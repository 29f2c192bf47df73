namespace Vantolo.Game;

/// <summary>Draws a piece of a sheet.</summary>
public class RigPiece(SheetPiece piece) : Graphic
{
    /// <summary>The point of the rig at rest that this node stands for.</summary>
    public Vector2 Origin { get; set; }

    protected override Box DrawBounds => Box.Everything;

    protected override void Draw(DrawContext context)
    {
        var place = new Box(piece.Place.Min - Origin, piece.Place.Max - Origin);
        var image = piece.Sprite.Rasterize(context.PixelScale);
        context.Canvas.DrawImage(image, place.ToSkia(), DrawContext.Smooth, context.Tint(Color));
    }
}
