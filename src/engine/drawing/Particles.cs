/*
 * Simulates and draws a node's particles in the node's own space, so those in flight move with it.
 * Play throws the burst and opens the stream; OnUpdate turns elapsed time into births, then ages
 * and moves what is live, and Draw only reads the result. The live particles are the first count
 * entries of one array: Emit appends there, and a death fills its gap with the last entry, so
 * their order is not kept.
 */
namespace Vantolo.Engine;

/// <summary>A span that each particle draws its own value from.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw() => Rng.Range(Min, Max);
}

/// <summary>Throws out sprites from its node, in a burst, a steady stream or both. They fade as their life ends.</summary>
public sealed class Particles : Graphic
{
    private Particle[] live = [];
    private int count;
    /// <summary>
    /// The part of a particle left over between frames. At 90 per second and 60 frames a second,
    /// 1.5 are due: one is born and 0.5 waits, so the next frame has two.
    /// </summary>
    private float owed;

    public required Sprite Sprite { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public int Burst { get; set; }

    public float PerSecond { get; set; }

    /// <summary>Past this many, new particles are not born.</summary>
    public int Capacity { get; init; } = 128;

    public Spread Life { get; set; } = 1f;

    public Spread Speed { get; set; } = 200f;

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = (0f, 360f);

    /// <summary>
    /// The width at birth; the height follows the sprite's shape.
    /// </summary>
    public Spread Size { get; set; } = 24f;

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; set; }

    /// <summary>The size of the box around the node that they start in.</summary>
    public Vector2 Area { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How fast they lose speed, per second.</summary>
    public float Drag { get; set; }

    public float EndScale { get; set; } = 1f;

    public bool PlayOnEnable { get; set; } = true;

    public bool IsEmitting { get; private set; }

    public int Count => count;

    protected internal override Box DrawBounds => count == 0 ? default : Box.Everything;

    public void Play()
    {
        IsEmitting = true;
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Ends the stream; what is in the air lives out its life.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>
    /// The size is a width, so the reach turns it into the diagonal: a 30 by 40 sprite gives 50 /
    /// 30, and a particle 24 wide marks a square 40 across.
    /// </summary>
    protected internal override void MarkArea(ChangeMap map)
    {
        // Room for a particle at its largest, turned any way.
        var reach = Sprite.Size.Length() / Sprite.Size.X * MathF.Max(1f, EndScale);
        foreach (ref readonly var particle in live.AsSpan(0, count))
            map.Mark(Box.Around(particle.Position, new Vector2(particle.Size * reach)));
    }

    protected internal override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var image = context.Raster(Sprite, Size.Max / Sprite.Size.X);
        foreach (ref readonly var particle in live.AsSpan(0, count))
        {
            var t = particle.Age / particle.Life;
            var size = Sprite.Size * (particle.Size / Sprite.Size.X * MathEx.Lerp(1f, EndScale, t));
            // Fades in over the first 8% of life and out over the last 35%. At t = 0.825 that is
            // 0.175 / 0.35, half of the alpha.
            var fade = MathF.Min(MathEx.Clamp01(t / 0.08f), MathEx.Clamp01((1f - t) / 0.35f));
            var color = particle.Color * Color;
            canvas.Save();
            canvas.Translate(particle.Position.X, -particle.Position.Y);
            canvas.RotateDegrees(particle.Angle);
            canvas.DrawImage(
                image, Box.Around(default, size).ToSkia(), DrawContext.Smooth, context.Tint(color.WithAlpha(color.A * fade)));
            canvas.Restore();
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        count = 0;
        Stop();
    }

    protected override void OnUpdate()
    {
        var seconds = Clock.DeltaTime;
        for (owed += IsEmitting ? PerSecond * seconds : 0f; owed >= 1f; owed--)
            Emit();

        // Goes backwards, so the entry that fills a gap has been updated already: with five live,
        // if entry 1 dies, entry 4 moves there and is not stepped twice.
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref live[i];
            particle.Age += seconds;
            // The exponential keeps the drag itself independent of the frame rate, and it cannot
            // reverse the motion: a Drag of 2 over half a second leaves 37% of the speed.
            particle.Velocity = (particle.Velocity + Gravity * seconds) * MathF.Exp(-Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age >= particle.Life)
                particle = live[--count];
        }
    }

    private void Emit()
    {
        // At capacity a birth is dropped, not put off, as OnUpdate lowers owed all the same.
        if (count == Capacity)
            return;
        if (live.Length == 0)
            live = new Particle[Capacity];

        var (sin, cos) = MathF.SinCos(Direction.Draw() * MathEx.DegreesToRadians);
        // Colors must not be empty, since one is picked by index. Without Spin the sprite starts
        // upright, otherwise at a random angle.
        live[count++] = new Particle
        {
            Position = Area * new Vector2(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f)),
            Velocity = new Vector2(cos, sin) * Speed.Draw(),
            Life = Life.Draw(),
            Size = Size.Draw(),
            Angle = Spin == default ? 0f : Rng.Range(0f, 360f),
            Spin = Spin.Draw(),
            Color = Colors[Rng.Range(0, Colors.Length)],
        };
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Angle;
        public float Spin;
        public Color Color;
    }
}
