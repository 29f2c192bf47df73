namespace Vantolo.Engine;

/// <summary>Where something sits in its room, in reading order: the start is the left or the top.</summary>
public enum Alignment
{
    Start,
    Center,
    End,

    /// <summary>Across a <see cref="StackLayout"/>: takes all the room.</summary>
    Stretch,
}

internal static class AlignmentShare
{
    /// <summary>The share of the spare room that lies before the thing.</summary>
    public static float Share(this Alignment alignment) => alignment switch
    {
        Alignment.Start => 0f,
        Alignment.End => 1f,
        _ => 0.5f,
    };
}
