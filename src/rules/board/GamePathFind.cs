namespace Vantolo.Rules;

/// <summary>Finds the routes between two cells that run through passable cells with a limited number of turns.</summary>
public static class GamePathFind
{
    /// <summary>The most turns that the route of a pair may take.</summary>
    public const int MaxCorners = 2;

    public static bool IsPathExist(IReadOnlySet<GamePos> passableList, GamePos startPos, GamePos arrivePos, int maxCornerCount) =>
        new Search(passableList, arrivePos, maxCornerCount).DFS_CheckPath(startPos, startPos, 0);

    /// <summary>The best routes in discovery order, all of one length and both ends included.</summary>
    /// <returns>An empty list when there is no route; null when the two cells are one.</returns>
    public static List<List<GamePos>>? GetPaths(
        IReadOnlySet<GamePos> passableList, GamePos startPos, GamePos arrivePos, int maxCornerCount)
    {
        if (startPos == arrivePos)
            return null;

        List<List<GamePos>> found = [];
        new Search(passableList, arrivePos, maxCornerCount).DFS_BestRoute(startPos, 0, [], found);
        return found;
    }

    public static List<GamePos>? GetPath(
        IReadOnlySet<GamePos> passableList, GamePos startPos, GamePos arrivePos, int maxCornerCount) =>
        GetPaths(passableList, startPos, arrivePos, maxCornerCount)?.FirstOrDefault();

    /// <summary>Whether <paramref name="route"/> is a route at all, best or not.</summary>
    public static bool IsLegalPath(IReadOnlySet<GamePos> passableList, IReadOnlyList<GamePos> route, int maxCornerCount)
    {
        if (route.Count < 2)
            return false;

        var search = new Search(passableList, route[^1], maxCornerCount);
        int turns = 0;
        for (int i = 1; i < route.Count; i++)
        {
            var near = route[i - 1].GetNearPosList();
            bool isNeighbour = ((ReadOnlySpan<GamePos>)near).Contains(route[i]);
            bool arrivesEarly = route[i - 1] == route[^1];
            if (!isNeighbour || arrivesEarly || !search.TryStep(route[Math.Max(i - 2, 0)], route[i], turns, out turns))
                return false;
        }

        return true;
    }

    // No visited set is needed: with two turns and no step back a route cannot cross itself.
    private struct Search(IReadOnlySet<GamePos> passable, GamePos arrival, int maxTurns)
    {
        public readonly bool DFS_CheckPath(GamePos current, GamePos prev, int turns)
        {
            if (current == arrival)
                return true;

            foreach (var next in current.GetNearPosList())
            {
                if (TryStep(prev, next, turns, out int nextTurns) && DFS_CheckPath(next, current, nextTurns))
                    return true;
            }

            return false;
        }

        // Which routes survive depends on the order of discovery, and the boards score them in that order.
        public void DFS_BestRoute(GamePos current, int turns, List<GamePos> route, List<List<GamePos>> found)
        {
            if (found.Count > 0 && found[0].Count < route.Count)
                return;

            var prev = route.Count > 0 ? route[^1] : current;
            route.Add(current);
            if (current == arrival)
            {
                if (turns < maxTurns || (found.Count > 0 && found[0].Count > route.Count))
                    found.Clear();
                maxTurns = Math.Min(maxTurns, turns);
                found.Add([.. route]);
            }
            else
            {
                foreach (var next in current.GetNearPosList())
                {
                    if (TryStep(prev, next, turns, out int nextTurns))
                        DFS_BestRoute(next, nextTurns, route, found);
                }
            }

            route.RemoveAt(route.Count - 1);
        }

        /// <summary>Whether a route may go on to <paramref name="next"/>, two steps after <paramref name="prev"/>.</summary>
        public readonly bool TryStep(GamePos prev, GamePos next, int turns, out int nextTurns)
        {
            nextTurns = next.x != prev.x && next.y != prev.y ? turns + 1 : turns;
            return nextTurns <= maxTurns && next != prev && (next == arrival || passable.Contains(next));
        }
    }
}
