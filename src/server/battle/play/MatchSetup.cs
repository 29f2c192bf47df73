namespace Vantolo.Server;

/// <summary>What is to be played: the map as the player who asked first chose it, with the server's own options.</summary>
internal sealed record MatchSetup(PVPGameMode Mode, string RoomKey, SpecMap Map, MatchOptions Options, BossChallenge? Boss)
{
    private const int DealAttempts = 100;

    /// <summary>
    /// Deals until a board has an opening move. A map of fixed blocks may never have one, so the attempts are bounded.
    /// </summary>
    public (BoardState Board, int Seed) Deal(Random random)
    {
        var layout = Map.GetGameMapData();
        for (int attempt = 1; ; attempt++)
        {
            int seed = Options.DrawSeed(random.Next);
            var board = BoardState.Deal(layout, seed);
            if (board.IsMatchExist() || attempt == DealAttempts)
                return (board, seed);
        }
    }
}
