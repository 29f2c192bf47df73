namespace Vantolo.Game;

/// <summary>
/// The mouse on the editor's board. A stroke begins only with a press on this node, so never through anything that lies
/// over it, and follows the pointer's whole way however few frames that takes.
/// </summary>
public sealed class MaptoolBrush : Component
{
    private const float DabsPerCell = 8f;

    public MaptoolBoard board = null!;

    /// <summary>Outlines the cell under the pointer.</summary>
    public Node cursor = null!;

    private Vector2? lastPixel;

    private static bool IsCovered => Loading.Instance.IsLoading() || PopupManager.Instance.GetCurrentPopup() is not null;

    /// <summary>Reports this frame's part of the stroke as window pixels, several to a cell. The left button wins.</summary>
    public void Follow(Action<Vector2> paint, Action<Vector2> erase)
    {
        foreach (var sample in Input.Trail)
        {
            if (sample.PressedOn is { } pressed)
                lastPixel = pressed == Node ? sample.Pixel : null;
            if (!(sample.Left || sample.Right) || IsCovered)
                lastPixel = null;
            if (lastPixel is not { } from)
                continue;

            Sweep(from, sample.Pixel, sample.Left ? paint : erase);
            lastPixel = sample.Pixel;
        }
    }

    protected override void OnLateUpdate()
    {
        var cell = Input.PointerTarget == Node ? board.ScreenToPos(Display.ToPixels(Input.PointerPosition)) : GamePos.None;
        cursor.Active = board.Contains(cell) && !IsCovered;
        if (cursor.Active)
            board.SetObjTransform(cursor.Rect, cell);
    }

    private void Sweep(Vector2 from, Vector2 to, Action<Vector2> dab)
    {
        var spacing = MathF.Max(1f, board.GetSlotSize() * Display.Scale / DabsPerCell);
        var steps = (int)(Vector2.Distance(from, to) / spacing) + 1;
        for (var i = 1; i <= steps; i++)
            dab(Vector2.Lerp(from, to, (float)i / steps));
    }
}
