namespace Vantolo.Game;

/// <summary>The kinds of clip in a tween timeline.</summary>
public enum ClipType
{
    LocalMove = 0,
    Scale = 1,
    Fade = 2,
    Move = 3,
    Color = 4,
    AnchoredPosition = 5,
    Rotate = 6,
    LocalRotate = 7,
    PunchPosition = 8,
    PunchRotation = 9,
    PunchScale = 10,
    ShakePosition = 11,
    ShakeRotation = 12,
    ShakeScale = 13,
}
