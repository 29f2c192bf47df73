namespace Vantolo.Engine;

/// <summary>Decides where its subtree is drawn: by its camera's place in the camera stack, then by sorting order.</summary>
public sealed class Canvas : Component
{
    /// <summary>The screen camera that shows this subtree; none keeps the one from above.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Takes the subtree out of the order of the tree, and out of the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    public int SortingOrder { get; set; }
}
