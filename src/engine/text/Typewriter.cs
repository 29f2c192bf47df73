namespace Vantolo.Engine;

/// <summary>Types its node's <see cref="Label"/> out, letter by letter, over a set time.</summary>
public sealed class Typewriter : Component
{
    private float elapsed;

    public float Duration { get; set; } = 1f;

    /// <summary>Starts typing each time it is enabled.</summary>
    public bool AutoPlay { get; set; }

    public bool IsFinished { get; private set; } = true;

    private Label Label => Node.Require<Label>();

    public void Play()
    {
        elapsed = 0f;
        IsFinished = false;
        Label.VisibleLetters = 0;
    }

    public void Finish()
    {
        IsFinished = true;
        Label.VisibleLetters = int.MaxValue;
    }

    protected override void OnEnabled()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnUpdate()
    {
        if (IsFinished)
            return;
        elapsed += Clock.DeltaTime;
        if (elapsed >= Duration)
            Finish();
        else
            Label.VisibleLetters = (int)MathF.Ceiling(Label.LetterCount * elapsed / Duration);
    }
}
