namespace Vantolo.Game;

/// <summary>Rules the editor's board, so that the cells without a slot can be seen too.</summary>
public sealed class MaptoolGrid(MaptoolBoard board) : Graphic
{
    protected override int? Look => HashCode.Combine(board.width, board.height, board.GetSlotSize());

    protected override void Draw(DrawContext context)
    {
        var (area, pitch) = (Rect.Bounds.ToSkia(), board.GetSlotSize());
        var paint = context.Stroke(Color, MathF.Min(2f, pitch / 12f));
        for (var x = 1; x < board.width; x++)
            context.Canvas.DrawLine(area.Left + x * pitch, area.Top, area.Left + x * pitch, area.Bottom, paint);
        for (var y = 1; y < board.height; y++)
            context.Canvas.DrawLine(area.Left, area.Top + y * pitch, area.Right, area.Top + y * pitch, paint);
    }
}
