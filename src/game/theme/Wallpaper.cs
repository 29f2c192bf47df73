/*
 * Paints the margins beside the game through a callback that Hang gives to Display. Hang fetches
 * the sprites once and the callback holds on to them. Each painting draws a staggered grid of
 * tilted pictures, then the rim over it, both measured from x = 0 at the screen's edge.
 */
using SkiaSharp;

namespace Vantolo.Game;

/// <summary>
/// What a wide window shows beside the game: a rim, and faint block pictures on the dark. It is dark enough to stay
/// as it is under popups, and mostly bare, so it costs little however wide it is.
/// </summary>
public static class Wallpaper
{
    private const float Pitch = 176f;
    private const float PictureSize = 84f;
    private const float Tilt = 14f;

    private static readonly Color Faint = Theme.Lilac.WithAlpha(0.13f);

    private static readonly string[] Pictures =
        ["star", "cherries", "moon", "clover", "fish", "heart", "mushroom", "gem", "flower", "umbrella", "butterfly"];

    /// <summary>From the screen's edge outwards.</summary>
    private static readonly (float Width, Color Color)[] Rim =
    [
        (4f, Theme.Ink), (3f, Tone.Quiet.Face), (9f, Theme.Dusk), (5f, Tone.Dusk.Lip), (4f, Theme.Ink),
        (10f, Color.Black.WithAlpha(0.22f)), (10f, Color.Black.WithAlpha(0.1f)),
    ];

    public static void Hang()
    {
        var sprites = Array.ConvertAll(Pictures, name => Art.Sprite($"blocks/{name}"));
        Display.MarginColor = Theme.Deep;
        Display.MarginPainter = (context, size) =>
        {
            DrawPictures(context, size, sprites);
            DrawRim(context, size.Y);
        };
    }

    private static void DrawPictures(DrawContext context, Vector2 size, Sprite[] sprites)
    {
        var (canvas, paint) = (context.Canvas, context.Tint(Faint));
        var place = SKRect.Create(-PictureSize / 2f, -PictureSize / 2f, PictureSize, PictureSize);
        for (var column = 0; column * Pitch < size.X; column++)
        {
            // Odd columns sit half a pitch higher, so a picture can begin above row * Pitch; the
            // 0.5 keeps a last row that only peeks in.
            for (var row = 0; (row - 0.5f) * Pitch < size.Y; row++)
            {
                // Steps of 3 down and 5 across keep neighbours different: row 2 of column 1 gives
                // 11 % 11 = 0, the star.
                var sprite = sprites[(row * 3 + column * 5) % sprites.Length];
                var image = sprite.Rasterize(PictureSize / sprite.Size.X * context.PixelScale);
                canvas.Save();
                // The first column's centre is at 0.7 * 176 = 123.2, so its pictures stay clear of
                // the rim, which ends at 45.
                canvas.Translate((column + 0.7f) * Pitch, (row + (column % 2 == 0 ? 0.64f : 0.14f)) * Pitch);
                canvas.RotateDegrees((row + column) % 2 == 0 ? Tilt : -Tilt);
                canvas.DrawImage(image, place, DrawContext.Smooth, paint);
                canvas.Restore();
            }
        }
    }

    private static void DrawRim(DrawContext context, float height)
    {
        var left = 0f;
        foreach (var (width, color) in Rim)
        {
            var paint = context.Fill(color);
            // Neighbouring bands share an edge, which smoothing would blend wherever it falls
            // between pixels.
            paint.IsAntialias = false;
            context.Canvas.DrawRect(left, 0f, width, height, paint);
            left += width;
        }
    }
}
