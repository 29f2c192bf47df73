namespace Vantolo.Game;

/// <summary>The particles and light with which a battle marks its moments.</summary>
public static class Sparks
{
    /// <summary>Sparkles that fly apart each time they are played.</summary>
    public static Node Burst(int count, float speed) => Area(0, 0).With(new Particles
    {
        Sprite = Art.Sprite("fx/sparkle"),
        Colors = [Theme.Gold, Theme.Cream, Color.White],
        Capacity = 2 * count,
        Burst = count,
        Speed = (0.35f * speed, speed),
        Drag = 2.6f,
        Life = (0.6f, 1.1f),
        Size = (26f, 64f),
        Spin = (-200f, 200f),
        EndScale = 0.4f,
        PlayOnEnable = false,
    });

    /// <summary>Confetti that is shot upwards as soon as it is shown, and goes on falling from high above.</summary>
    public static Node Confetti() => Area(0, 0,
        Paper().Set<Particles>(shot =>
            (shot.Burst, shot.Direction, shot.Speed, shot.Life) = (56, (50f, 130f), (600f, 1700f), (1.8f, 3f))),
        Paper().At(0, 760).Set<Particles>(rain =>
            (rain.PerSecond, rain.Area, rain.Speed, rain.Life) = (12f, new Vector2(720f, 200f), (20f, 160f), (3f, 4.5f))));

    /// <summary>Golden rays that turn slowly behind something won.</summary>
    public static Node Rays() => Picture("fx/rays", 680).Tinted(Theme.Gold.WithAlpha(0.7f)).Spinning();

    private static Node Paper() => Area(0, 0).With(new Particles
    {
        Sprite = Art.Sprite("fx/confetti"),
        Colors = Theme.Confetti,
        Capacity = 56,
        Size = (14f, 24f),
        Spin = (-360f, 360f),
        Gravity = new Vector2(0f, -520f),
        Drag = 2f,
    });
}
