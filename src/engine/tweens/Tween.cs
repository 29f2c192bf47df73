namespace Vantolo.Engine;

/// <summary>
/// A change over time that plays from the moment it is made. It belongs to a node, and stops without completing when that
/// node is deactivated or destroyed. A tween that has ended can be restarted.
/// </summary>
public abstract class Tween
{
    private int ownerGeneration;
    private float elapsed;
    private float delay;
    private bool unscaled;
    private bool playing;

    protected Tween(Node owner)
    {
        Owner = owner;
        Play();
    }

    public Node Owner { get; }

    /// <summary>The length, without the delay.</summary>
    public float Duration { get; protected set; }

    public Action? Completed { get; set; }

    public bool IsPlaying => playing && IsListed && Owner.ActiveInHierarchy && Owner.Generation == ownerGeneration;

    internal bool IsListed { get; set; }

    internal float Delay => delay;

    internal float TotalTime => delay + Duration;

    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Unscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Sets the action that runs when the tween plays to its end.</summary>
    public Tween Then(Action? completed)
    {
        Completed = completed;
        return this;
    }

    /// <summary>Plays on from where it is.</summary>
    public void Play()
    {
        playing = true;
        ownerGeneration = Owner.Generation;
        Tweener.Add(this);
    }

    /// <summary>Halts where it is.</summary>
    public Tween Stop()
    {
        playing = false;
        return this;
    }

    /// <summary>Halts at the beginning, before its delay, with the starting values shown.</summary>
    public void Rewind()
    {
        Stop();
        elapsed = 0f;
        Undo();
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete()
    {
        Stop();
        Seek(elapsed = TotalTime);
        Completed?.Invoke();
    }

    /// <summary>Awaiting a tween waits until it no longer plays.</summary>
    public Wait GetAwaiter() => Wait.While(() => IsPlaying);

    internal void Advance()
    {
        elapsed += unscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        if (elapsed >= TotalTime)
            Complete();
        else
            Seek(elapsed);
    }

    internal void Seek(float time)
    {
        if (time >= delay)
            Show(time >= TotalTime ? Duration : time - delay);
    }

    /// <summary>Puts back the values from which it started, if it has started.</summary>
    internal abstract void Undo();

    /// <summary>Applies the state at a time from 0 to <see cref="Duration"/>.</summary>
    protected abstract void Show(float time);
}
