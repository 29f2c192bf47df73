namespace Vantolo.Rules;

/// <summary>Where a match stands. A match only ever moves down this list, and may skip a step.</summary>
public enum MatchPhase
{
    /// <summary>Matched, while the players are shown to each other and get ready. Leaving now counts for nobody.</summary>
    Versus,

    /// <summary>Both players were ready and turns are being played.</summary>
    Playing,

    /// <summary>The board has no move left; the result is still to be announced.</summary>
    Ending,

    /// <summary>Decided, given up or abandoned. Nothing more is played.</summary>
    Over,
}
