namespace Vantolo.Game;

// The reshuffle and its motion: each block leans back, glides past its new cell and settles.
public partial class GameBoard
{
    private const float LeanDistance = 12.8f;
    private const float OvershootDistance = 6.4f;

    /// <summary>
    /// Rearranges the blocks so that there is a move, or leaves them be when no arrangement has one. Seed 0 takes a seed from
    /// the clock. The callback runs at once, while the views are still on their way.
    /// </summary>
    public void ShuffleArts(int seed, Action? callback = null)
    {
        ClearSelectPos();
        if (State.Reshuffle(SeedOrClock(seed)) is { } moves)
        {
            var views = new Dictionary<GamePos, BlockObject>(blocks);
            foreach (var (from, to) in moves.OrderByDescending(move => (move.To.y, move.To.x)))
            {
                var view = views[from];
                Seat(view, to);
                view.Node.MoveToFront();
                RunInGame(() => BlockShuffleCoroutine(view, GetObjPos(to)));
            }
        }

        callback?.Invoke();
    }

    // The destination is kept in the board's space, so the blocks land on their cells even if the board moves meanwhile.
    private async Task BlockShuffleCoroutine(BlockObject view, Vector3 end)
    {
        AddLockCount();
        var lease = Pool.GetLease(view.Node);
        var start = view.Node.LocalPosition;
        var dir = start == end ? Vector3.Zero : Vector3.Normalize(end - start);
        await Glide(start - dir * LeanDistance, 0.15f, NuviTween.EaseOutSine);
        await Glide(end + dir * OvershootDistance, 0.8f, NuviTween.EaseInOutSine);
        await Glide(end, 0.1f, NuviTween.EaseInSine);
        if (Pool.IsCurrent(lease))
            view.Node.LocalPosition = end;
        ReduceLockCount();

        async Task Glide(Vector3 to, float seconds, NuviTween.GetEaseValue ease)
        {
            if (!Pool.IsCurrent(lease))
                return;

            var tween = NuviTween.TweenMove(view, view.Node.Position, blockParent.ToWorld(to), seconds, ease);
            await Delay(seconds);
            tween.Stop();
        }
    }
}
