namespace Vantolo.Rules;

/// <summary>Where a reshuffle took one block; the two cells may be the same.</summary>
public readonly record struct BlockMove(GamePos From, GamePos To);
