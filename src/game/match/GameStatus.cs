namespace Vantolo.Game;

/// <summary>How a match ended for one side.</summary>
public enum GameStatus
{
    Win = 0,
    Lose = 1,
    Draw = 2,
}
