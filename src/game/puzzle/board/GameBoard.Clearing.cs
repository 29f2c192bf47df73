namespace Vantolo.Game;

// Clearing a pair. The bookkeeping is done at once; only the views take their time.
public partial class GameBoard
{
    private const float ResultSeconds = 1f;
    private const float DeadEndSeconds = 2.2f;

    protected virtual void OnMatchSuccess(GamePos pos1, GamePos pos2, List<GamePos> path)
    {
        ClearMatchResult(pos1, pos2, path, ResultSeconds);
        if (State.NeedsReshuffle())
            ShuffleArts(0, null);
        else if (State.IsStuck())
            RunInGame(StartOver);
    }

    protected virtual void ClearMatchResult(GamePos pos1, GamePos pos2, List<GamePos> path, float showResultTime)
    {
        RunInGame(() => ShowMatchLine(path, showResultTime));
        foreach (var cell in path)
            slots.GetValueOrDefault(cell)?.OnMatchPassed();

        RunInGame(() => DestoryDelay(CreateMarker(pos1), showResultTime));
        RunInGame(() => DestoryDelay(CreateMarker(pos2), showResultTime));
        DeleteBlock(pos1, showResultTime);
        DeleteBlock(pos2, showResultTime);
    }

    protected MatchLine CreateLine(List<GamePos> path, float showResultTime)
    {
        var line = Pool.GenerateObject(matchResource.MatchLine, effectParent);
        line.Node.LocalScale = new Vector3(new Vector2(GetSlotSize() / CellGrid.ArtSize), 1f);
        line.SetLine(GetLinePath(path), showResultTime);
        return line;
    }

    protected async Task ShowMatchLine(List<GamePos> path, float showResultTime)
    {
        // A line that is given no time never removes itself.
        var line = CreateLine(path, showResultTime);
        if (showResultTime <= 0f)
            line.RemoveLine();
        if (await OutlastsWait(line.Node, float.PositiveInfinity))
            Pool.UnActiveObject(line.Node);
    }

    protected async Task DestoryDelay(Node obj, float delay)
    {
        if (await OutlastsWait(obj, delay))
            Pool.UnActiveObject(obj);
    }

    protected void DeleteBlock(GamePos pos, float destroyDelay)
    {
        if (!blocks.TryGetValue(pos, out var view))
            return;

        view.DestoryBlock(destroyDelay);
        RunInGame(async () =>
        {
            if (await OutlastsWait(view.Node, float.PositiveInfinity))
                view.DestroyImmediate();
        });

        // The end of the game is reported while the last block is still listed, and may deal the next game.
        var game = State;
        CountOut(pos);
        if (State == game)
            blocks.Remove(pos);
    }

    protected void DeleteBlockImmediate(GamePos pos)
    {
        if (!blocks.Remove(pos, out var view))
            return;

        view.DestroyImmediate();
        CountOut(pos);
    }

    private void CountOut(GamePos pos)
    {
        if (pos == prevSelectPos)
            ClearSelectPos();
        State.RemoveBlock(pos);
        if (selectableBlockCount == 0)
            onGameEnd?.Invoke();
    }

    /// <summary>
    /// Waits until the time is up, animations are skipped or the view has gone back to the pool. False in the last case:
    /// the view may be somebody else's by now.
    /// </summary>
    private async Task<bool> OutlastsWait(Node view, float seconds)
    {
        var lease = Pool.GetLease(view);
        await Wait.Until(() => isSkipAnimation || !Pool.IsCurrent(lease), seconds);
        return Pool.IsCurrent(lease);
    }

    /// <summary>The blocks that are left can never be joined, however they are shuffled.</summary>
    private async Task StartOver()
    {
        AddLockCount();
        deadEndNotice.Active = true;
        foreach (var block in blocks.Values)
            block.ShakeBlock();

        // The tap that led here is still being handled, so not even a skipped wait may deal in this frame.
        await Wait.NextFrame();
        await Delay(DeadEndSeconds);
        SetBoard(layout!, 0);
    }
}
