namespace Vantolo.Game;

/// <summary>A list or a grid, as the scroll view around it needs to know it.</summary>
public interface IRecyclingPanel
{
    bool IsVertical { get; }

    /// <summary>The rectangle that holds the views, a child of the panel's node.</summary>
    AnchoredRect contentPanel { get; set; }
}
