namespace Vantolo.Tools;

/// <summary>The recipe of a timbre: sine partials and a band of noise under one envelope. Times are in seconds.</summary>
internal sealed record Instrument
{
    public Partial[] Partials { get; init; } = [];

    public NoiseBand? Noise { get; init; }

    public double Attack { get; init; } = 0.002;

    /// <summary>How long the sound takes to fade once the note is over: long for what is struck and left to ring.</summary>
    public double Release { get; init; } = 0.1;

    /// <summary>The sound grows through the whole note, in place of the attack.</summary>
    public bool Swells { get; init; }

    /// <summary>The note starts this many semitones off and settles within about <see cref="BendTime"/>.</summary>
    public double Bend { get; init; }

    public double BendTime { get; init; } = 0.02;

    /// <summary>The depth of the vibrato in semitones.</summary>
    public double Vibrato { get; init; }

    /// <summary>The note that "x" plays.</summary>
    public string HitNote { get; init; } = "C5";
}

/// <summary>A sine at a multiple of the note's frequency, which falls to 1/e of its gain in its decay time.</summary>
internal readonly record struct Partial(double Ratio, double Gain, double Decay = double.PositiveInfinity);

/// <summary>Noise filtered around a multiple of the note's frequency: a mallet's knock, breath, a brush.</summary>
internal readonly record struct NoiseBand(double Ratio, double Gain, double Q, double Decay = double.PositiveInfinity);
