namespace Vantolo.Game.Tests;

/// <summary>
/// Keeps the board of each turn of each match as its first witness had it, and fails when another has it otherwise. Turns
/// are told apart by their number, so it does not matter how far one player lags behind the other.
/// </summary>
internal sealed class BoardLedger(Journal journal)
{
    private readonly Dictionary<(string Room, int Turn, string Part), (string Witness, string Picture)> pictures = [];

    /// <summary>Follows the match that the current game has entered. Call the result after each of that game's frames.</summary>
    public Action Follow(string player, GameBoard_PVP board)
    {
        var (room, mode, turn, seenTurn) = (PVPGameManager.roomKey, PVPGameManager.gameMode, 0, 0);
        var syncs = new Queue<(int Turn, string Cells)>();
        NetResponse_NextTurn.RegisterEvent(_ => turn++);
        SocketIOClient.Register<SocketResPacket_Reconnected>(SocketIOClient.ServerType.Battle, "board_sync", reply =>
        {
            if (reply.isValid)
                syncs.Enqueue((turn, string.Join(',', reply.boardInfo)));
        });

        var isFinished = false;
        return () =>
        {
            while (syncs.TryDequeue(out var sync))
                Record(room, sync.Turn, "blocks", "the server", sync.Cells);

            // Somebody has the turn, or the board is empty, only once every message so far has been played out.
            var isEmpty = board.selectableBlockCount == 0 && !board.isOccuping;
            if (seenTurn == turn || (board.currentTurnUID == GameBoard_PVP.NoTapper && !isEmpty))
                return;

            seenTurn = turn;
            Record(room, turn, "blocks", player, Draw(cell => board.State.Blocks.GetValueOrDefault(cell)?.BlockString));
            Record(room, turn, "areas", player, Draw(board.Areas.GetValueOrDefault));
            Assert.True(
                board.blocks.Keys.ToHashSet().SetEquals(board.State.Blocks.Keys), $"{player}'s tiles are not on the blocks.");
            if (isEmpty && !isFinished)
                journal.Count($"finished {mode}");
            isFinished = isEmpty;
        };

        string Draw(Func<GamePos, string?> cell) => GameJsonData.WriteCells(board.width, board.height, cell);
    }

    private void Record(string room, int turn, string part, string witness, string picture)
    {
        if (pictures.TryAdd((room, turn, part), (witness, picture)))
            return;

        var first = pictures[(room, turn, part)];
        Assert.True(
            first.Picture == picture,
            $"The {part} differ in turn {turn}.\n{first.Witness}: {first.Picture}\n{witness}: {picture}");
        journal.Count($"compared {part}");
    }
}
