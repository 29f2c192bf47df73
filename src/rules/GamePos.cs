namespace Vantolo.Rules;

/// <summary>A board cell: column <see cref="x"/> from the left, row <see cref="y"/> from the bottom.</summary>
public readonly record struct GamePos(int x, int y);
