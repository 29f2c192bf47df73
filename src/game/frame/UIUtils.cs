namespace Vantolo.Game;

/// <summary>Two small questions about rectangles and canvases.</summary>
public static class UIUtils
{
    /// <summary>Moves the pivot and leaves the rectangle where it is.</summary>
    public static void SetPivot(AnchoredRect? rectTransform, float pivot_x, float pivot_y)
    {
        if (rectTransform is null)
            return;

        var pivot = new Vector2(pivot_x, pivot_y);
        var position = rectTransform.Node.LocalPosition + new Vector3((pivot - rectTransform.Pivot) * rectTransform.Size, 0f);
        rectTransform.Pivot = pivot;
        rectTransform.Node.LocalPosition = position;
    }

    /// <summary>The camera of the nearest canvas above the node; a nested canvas has the camera of the one it lies on.</summary>
    public static Camera? GetCanvasCamera(Node transform) =>
        transform.Parent?.GetInParents<Canvas>() is { } canvas ? canvas.Camera ?? GetCanvasCamera(canvas.Node) : null;
}
