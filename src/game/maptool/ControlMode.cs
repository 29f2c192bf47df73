namespace Vantolo.Game;

/// <summary>What the mouse paints and erases in the map editor.</summary>
public enum ControlMode
{
    None = 0,
    SlotControl = 1,
    BlockControl = 2,
}
