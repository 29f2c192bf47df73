namespace Vantolo.Tools;

/// <summary>A small warm room: eight delay lines that feed each other, losing treble on every round.</summary>
internal static class Reverb
{
    public const double DecaySeconds = 1.4;

    private const double Damping = 0.45;
    // Below this the room would only muddy the bass.
    private const double LowestHertz = 280;

    // Primes, so that the echoes never line up into a ring.
    private static readonly int[] Delays = [743, 941, 1153, 1399, 1613, 1867, 2129, 2423];

    public static void Apply(Stereo sound, double amount)
    {
        var lines = Delays.Select(delay => new double[delay]).ToArray();
        var losses = Delays.Select(delay => Math.Pow(0.001, delay / (DecaySeconds * Stereo.Rate))).ToArray();
        var echoes = new double[lines.Length];
        var lowCut = new Filter();
        for (var i = 0; i < sound.Length; i++)
        {
            var input = lowCut.Next((sound.Left[i] + sound.Right[i]) / 2, LowestHertz, Filter.Flat).High;
            double sum = 0;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] = double.Lerp(lines[n][i % Delays[n]] * losses[n], echoes[n], Damping);
                sum += echoes[n];
            }
            // A Householder reflection scatters each line into all the others and adds no energy.
            for (var n = 0; n < lines.Length; n++)
                lines[n][i % Delays[n]] = (n % 3 == 0 ? -input : input) + echoes[n] - sum * 2 / lines.Length;

            sound.Left[i] += amount / 2 * (echoes[0] - echoes[2] + echoes[5] - echoes[7]);
            sound.Right[i] += amount / 2 * (echoes[1] - echoes[3] + echoes[4] - echoes[6]);
        }
    }
}
