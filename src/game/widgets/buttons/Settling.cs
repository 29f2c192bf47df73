namespace Vantolo.Game;

/// <summary>
/// The moment after a button's meaning has changed under the player, in which it takes no tap: a tap aimed at what was
/// there must not do what has come instead.
/// </summary>
public struct Settling
{
    private const double Seconds = 0.5;

    private double until;

    public Settling() => until = double.NegativeInfinity;

    public readonly bool IsOver => Clock.UnscaledTime >= until;

    public void Start() => until = Clock.UnscaledTime + Seconds;

    public void End() => until = double.NegativeInfinity;
}
