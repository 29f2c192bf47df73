namespace Vantolo.Game;

/// <summary>The placement rule of every board: square cells about the board's centre, row 0 at the bottom.</summary>
public static class CellGrid
{
    /// <summary>The side of a cell's views as they are drawn; a board scales them to its own cells.</summary>
    public const float ArtSize = 64f;

    public static float SlotSize(Vector2 space, int width, int height, float maxSlotSize) =>
        width == 0 || height == 0 ? 0f : MathF.Min(maxSlotSize, MathF.Min(space.X / width, space.Y / height));

    public static Vector3 Centre(Vector2 boardSize, float slotSize, GamePos pos) =>
        new((new Vector2(slotSize) - boardSize) / 2f + new Vector2(pos.x, pos.y) * slotSize, 0f);

    /// <summary>Moves and scales a view so that it fills one cell.</summary>
    public static void Place(AnchoredRect view, Vector2 boardSize, float slotSize, GamePos pos)
    {
        view.Node.LocalPosition = Centre(boardSize, slotSize, pos);
        view.Node.LocalScale = new Vector3(new Vector2(slotSize) / view.Size, 1f);
    }

    /// <summary>A node of one cell's size, showing the named art if there is any.</summary>
    public static Node Cell(string? art = null, params ReadOnlySpan<Node> children)
    {
        var node = Area(ArtSize, ArtSize, children).Named(art ?? "Cell");
        return art is null ? node : node.With(new Image { Sprite = Art.Sprite(art) });
    }
}
