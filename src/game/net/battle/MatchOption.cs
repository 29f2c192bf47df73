namespace Vantolo.Game;

/// <summary>The timing of a match, read from the option table and sent with every matching request.</summary>
public sealed class MatchOption
{
    public float turnTime;
    public float blockDelay;
    public float timeChargingDelay;
    public float shuffleDelay;
    public float firstTurnDelay;
    public float seedMax;
    public float maxTimeFirstHalf;
    public float minTimeFirstHalf;
    public float maxTimeSecondHalf;
    public float minTimeSecondHalf;
    public float startSecondHalfProcess;
}
