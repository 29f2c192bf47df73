using System.Numerics;
using SkiaSharp;
using Vantolo.Game;
using Color = Vantolo.Engine.Color;

namespace Vantolo.Desktop.Tests;

/// <summary>
/// One look at the window, and what can be told from its colours. Places are in the units of the game's views: 720 by 1280,
/// the origin in the middle, y up. A view that moves one of these landmarks must move it here too.
/// </summary>
internal sealed class Sight(SKBitmap picture)
{
    public const int Width = 360;
    public const int Height = 640;

    private const float Scale = Width / 720f;

    private readonly SKColor[] pixels = picture.Pixels;

    public bool IsTitleReady => CountWhite(new Vector2(0, -468), 400, 14) > 150;

    /// <summary>Where the long one of a rule page's dots is, which tells the pages apart; null on any other screen.</summary>
    public int? RulePage => Runs(584, Like(Theme.Gold)).Where(run => run.Length is > 40 and < 64).Max(run => (int?)run.Middle);

    public bool IsRulePageTyped => CountWhite(new Vector2(0, -570), 300, 40) > 60;

    public bool HasTextField => Rows(-200, 200).Any(y => Runs(y, IsWhite).Any(run => run.Length > 400));

    /// <summary>The other side's name is shaded and the player's own is not.</summary>
    public bool IsOwnTurn => Like(Tone.Own.Face)(this[new Vector2(-200, 568)]) && this[new Vector2(200, 570)].Red < 150;

    /// <summary>The two sides' cards lie over the board, and the line under them asks for a tap.</summary>
    public bool IsScoreCounted =>
        FindPlate(Tone.Own, -400, -200) is not null
        && FindPlate(Tone.Other, -400, -200) is not null
        && CountWhite(new Vector2(0, -384), 300, 36) > 350;

    public SKColor this[Vector2 place]
    {
        get
        {
            var pixel = ToPixel(place);
            return pixels[pixel.Y * Width + pixel.X];
        }
    }

    public static SKPointI ToPixel(Vector2 place) => new((int)(Width / 2 + place.X * Scale), (int)(Height / 2 - place.Y * Scale));

    /// <summary>A point on the green button that leads on. One that is dimmed, or still springing in, does not count.</summary>
    public Vector2? FindGoButton(int bottom = -630, int top = 300) => FindPlate(Tone.Go, bottom, top);

    private static bool IsWhite(SKColor colour) => colour is { Red: > 240, Green: > 240, Blue: > 240 };

    private static Func<SKColor, bool> Like(Color wanted) => colour =>
        Vector3.Distance(new(colour.Red, colour.Green, colour.Blue), new Vector3(wanted.R, wanted.G, wanted.B) * 255f) < 4f;

    private static IEnumerable<int> Rows(int bottom, int top) =>
        Enumerable.Range(0, (top - bottom) / 2).Select(i => bottom + 2 * i);

    /// <summary>A plate is known by its lip, which is of one flat colour.</summary>
    private Vector2? FindPlate(Tone tone, int bottom, int top) => Rows(bottom, top)
        .SelectMany(y => Runs(y, Like(tone.Lip)).Where(run => run.Length > 190).Select(run => (Vector2?)new(run.Middle, y + 44)))
        .FirstOrDefault();

    private int CountWhite(Vector2 centre, int width, int height) => Rows((int)centre.Y - height / 2, (int)centre.Y + height / 2)
        .Sum(y => Runs(y, IsWhite).Where(run => Math.Abs(run.Middle - centre.X) < width / 2).Sum(run => run.Length));

    private IEnumerable<(int Middle, int Length)> Runs(int y, Func<SKColor, bool> matches)
    {
        for (int x = -360, start = x; x <= 360; x += 2)
        {
            if (x < 360 && matches(this[new Vector2(x, y)]))
                continue;
            if (x > start)
                yield return ((start + x) / 2, x - start);
            start = x + 2;
        }
    }
}
