using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Vantolo.Engine;

public sealed partial class Sprite
{
    /// <summary>How long a raster that is let go is kept all the same, for a frame that had already taken it.</summary>
    private static readonly TimeSpan LeastRetiredTime = TimeSpan.FromSeconds(5);

    /// <summary>How many rounds longer than the others a sprite's smallest raster is kept when it is not drawn.</summary>
    private const int SmallestExtraRounds = 2;

    private static readonly Lock Releasing = new();
    private static readonly ConcurrentQueue<WeakReference<Sprite>> Joining = new();
    private static readonly List<WeakReference<Sprite>> Listed = [];
    private static readonly Queue<(long Since, SKImage Image)> Retired = new();
    private static int releaseRound;

    /// <summary>
    /// Lets go of the rasters that were drawn neither since the last call nor in the round before it, so that a screen, a
    /// mascot or a scale that is no longer shown gives its pixels back. Each sprite keeps its smallest raster, which
    /// stands in while a larger one is made again, for <see cref="SmallestExtraRounds"/> rounds more: art that is not
    /// shown for that long, such as a screen left behind, is drawn again from its picture when it comes back. Any thread
    /// may call this.
    /// </summary>
    /// <returns>Whether any pixels were freed.</returns>
    public static bool ReleaseUnused()
    {
        lock (Releasing)
        {
            var freed = false;
            while (Retired.TryPeek(out var old) && Stopwatch.GetElapsedTime(old.Since) >= LeastRetiredTime)
            {
                Retired.Dequeue().Image.Dispose();
                freed = true;
            }

            while (Joining.TryDequeue(out var sprite))
                Listed.Add(sprite);

            // It runs within a frame, which allocates nothing unless something is let go.
            var (round, now) = (releaseRound, Stopwatch.GetTimestamp());
            var stillListed = 0;
            for (var i = 0; i < Listed.Count; i++)
            {
                if (Listed[i].TryGetTarget(out var sprite) && sprite.Retire(round - 1, now))
                    Listed[stillListed++] = Listed[i];
            }

            Listed.RemoveRange(stillListed, Listed.Count - stillListed);
            Volatile.Write(ref releaseRound, round + 1);
            return freed;
        }
    }

    /// <summary>Takes out the rasters last drawn before that round; gives whether the sprite still has any.</summary>
    private bool Retire(int oldestKept, long now)
    {
        lock (rendering)
        {
            var all = rasters;
            var kept = all.Length;
            foreach (var raster in all)
            {
                if (IsStale(raster))
                    kept--;
            }

            if (kept < all.Length)
            {
                var keeping = new Raster[kept];
                var next = 0;
                foreach (var raster in all)
                {
                    if (IsStale(raster))
                        Retired.Enqueue((now, raster.Image));
                    else
                        keeping[next++] = raster;
                }

                rasters = keeping;
            }

            isListed = kept > 0;
            return isListed;

            // The smallest is last.
            bool IsStale(Raster raster) =>
                raster.LastUsed < (raster == all[^1] ? oldestKept - SmallestExtraRounds : oldestKept);
        }
    }
}
