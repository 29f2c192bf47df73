namespace Vantolo.Tools;

/// <summary>Two channels of samples, where 1 is full scale.</summary>
internal sealed class Stereo(int length)
{
    public const int Rate = 44_100;

    public double[] Left { get; } = new double[length];

    public double[] Right { get; } = new double[length];

    public int Length => Left.Length;

    public double Peak => Math.Max(Left.Max(Math.Abs), Right.Max(Math.Abs));

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Mixes another sound in. What runs past the end comes round to the start, as it would in a loop.</summary>
    public void Add(Stereo other, double gain)
    {
        for (var i = 0; i < other.Length; i++)
        {
            Left[i % Length] += other.Left[i] * gain;
            Right[i % Length] += other.Right[i] * gain;
        }
    }

    public void Add(double[] mono, int start, double pan)
    {
        var (right, left) = Math.SinCos((Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4);
        for (var i = 0; i < mono.Length; i++)
        {
            Left[start + i] += mono[i] * left;
            Right[start + i] += mono[i] * right;
        }
    }
}
