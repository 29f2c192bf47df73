/*
 * Holds four side margins, which the shorter constructors fill from one or two values.
 */
namespace Vantolo.Engine;

/// <summary>Margins on the four sides of a rectangle.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public Padding(float all)
        : this(all, all, all, all)
    {
    }

    public Padding(float horizontal, float vertical)
        : this(horizontal, horizontal, vertical, vertical)
    {
    }

    /// <summary>
    /// Opposite sides add up, so Padding(10, 4) gives (20, 8).
    /// </summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
