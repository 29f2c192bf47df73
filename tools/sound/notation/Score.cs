namespace Vantolo.Tools;

/// <summary>A piece of music or an effect, ready to render.</summary>
/// <param name="LoopSeconds">The length of a looping piece; null for an effect, which lasts until it has died away.</param>
/// <param name="Loudness">The loudness of the finished sound, in LUFS.</param>
/// <param name="Reverb">How much of the room is heard, from 0 to 1.</param>
internal sealed record Score(double? LoopSeconds, double Loudness, double Reverb, IReadOnlyList<Part> Parts);

/// <summary>What one instrument plays.</summary>
/// <param name="Level">Its loudness against the other parts, in decibels.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
internal sealed record Part(Instrument Instrument, double Level, double Pan, IReadOnlyList<Note> Notes);

/// <summary>One note. Times are in seconds and pitches are MIDI numbers; it slides from its pitch to its end pitch.</summary>
internal readonly record struct Note(double Start, double Length, double Pitch, double EndPitch, double Velocity);
