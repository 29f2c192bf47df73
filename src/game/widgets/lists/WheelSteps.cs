namespace Vantolo.Game;

/// <summary>Gathers the wheel's movement, which a touchpad sends in fractions, into whole steps towards later elements.</summary>
internal struct WheelSteps
{
    private float gathered;

    public int Take(Vector2 notches)
    {
        gathered += notches.X - notches.Y;
        var steps = (int)gathered;
        gathered -= steps;
        return steps;
    }
}
