namespace Vantolo.Engine;

/// <summary>
/// A component of the active scene that may keep the game open when the player closes its window, to ask them first.
/// </summary>
public interface ICloseGuard
{
    /// <summary>
    /// False to stay open: the guard has asked, and calls <see cref="App.Quit"/> itself if the player agrees.
    /// </summary>
    bool MayClose();
}
