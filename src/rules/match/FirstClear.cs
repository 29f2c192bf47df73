namespace Vantolo.Rules;

/// <summary>
/// Only play pays: a match counts from the turn that announces its first cleared pair, the boss's included, and until then
/// it counts for nobody however it ends. Otherwise a player with two accounts could win with one of them by having the
/// other leave at the first turn. The server and each player's game keep one, noting every turn's events as the server
/// announces them, so that both know it from the same turn, before any board has shown it.
/// </summary>
public sealed class FirstClear
{
    public bool HasPlay { get; private set; }

    /// <summary>Notes the events of a turn that the server has announced.</summary>
    public void Note(IEnumerable<GameEventType> turnEvents) => HasPlay |= turnEvents.Contains(GameEventType.Block_Clear);
}
