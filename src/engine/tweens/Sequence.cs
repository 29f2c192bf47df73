/*
 * Plays inserted tweens on its own clock: Insert keeps them in the order they begin to change
 * values, Show seeks the unfinished ones, and Undo walks back.
 */
namespace Vantolo.Engine;

/// <summary>Tweens on one timeline. A tween that is put in no longer plays by itself.</summary>
public sealed class Sequence(Node owner) : Tween(owner)
{
    private readonly List<Entry> entries = [];
    private float shownTime = -1f;

    public Sequence Insert(float time, Tween tween)
    {
        tween.Stop();
        // Sorted by start plus delay, ties in insertion order; a tween's delay must therefore be
        // set before it is inserted.
        var index = entries.FindLastIndex(entry => entry.Time + entry.Tween.Delay <= time + tween.Delay);
        entries.Insert(index + 1, new Entry(time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalTime);
        return this;
    }

    internal override void Undo()
    {
        shownTime = -1f;
        // Backwards, so that of several tweens on one value the earliest start is written last.
        for (var i = entries.Count - 1; i >= 0; i--)
            entries[i].Tween.Undo();
    }

    protected override void Show(float time)
    {
        var previous = shownTime;
        shownTime = time;
        foreach (var (start, tween) in entries)
        {
            var end = start + tween.TotalTime;
            if (previous >= end)
                continue;
            tween.Seek(time >= end ? tween.TotalTime : time - start);
            if (time >= end)
                tween.Completed?.Invoke();
        }
    }

    private readonly record struct Entry(float Time, Tween Tween);
}
