using System.Text.Json.Serialization;

namespace Vantolo.Rules;

/// <summary>A board cell: column <see cref="x"/> from the left, row <see cref="y"/> from the bottom.</summary>
public readonly record struct GamePos(int x, int y)
{
    /// <summary>No cell, as in an empty selection.</summary>
    public static GamePos None => new(-1, -1);

    [JsonIgnore]
    public GamePos Up => new(x, y + 1);

    [JsonIgnore]
    public GamePos Down => new(x, y - 1);

    [JsonIgnore]
    public GamePos Right => new(x + 1, y);

    [JsonIgnore]
    public GamePos Left => new(x - 1, y);

    /// <summary>Up, down, right, left: the order in which routes are discovered.</summary>
    public NearPosList GetNearPosList()
    {
        var near = new NearPosList();
        (near[0], near[1], near[2], near[3]) = (Up, Down, Right, Left);
        return near;
    }

    public override int GetHashCode() => unchecked(x * 883 + y + 681431525);

    public override string ToString() => FormattableString.Invariant($"({x},{y})");
}
