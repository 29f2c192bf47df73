using System.Text;
using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// Shows text in its rectangle. Text that does not fit shrinks, and at its smallest is cut off with an ellipsis.
/// </summary>
public sealed class Label : Graphic, ILayout, IFitsContent
{
    private const float SmallestScale = 0.55f;
    private const float ShrinkStep = 0.94f;

    // Inside an outline letters look thinner than they are, so they are thickened by this share of the font size.
    private const float OutlinedWeight = 0.028f;

    // The boldest cut of the font is still too thin to read easily in a small window.
    private const float PlainWeight = 0.02f;

    // Where the baseline lies below the middle of a line, as a share of the font size.
    private const float BaselineDrop = 0.36f;

    // Glyphs are rasterised anew for each size that they are drawn at, so a label that grows and shrinks is drawn at the
    // nearest of the sizes so many to an octave: at most 0.7% off, and each kept in the glyph cache after its first use.
    private const float SizesPerOctave = 50f;

    private readonly TextBlock block = new();
    private (int Revision, bool Rich)? parsed;
    private (Vector2 Room, float Size, float Spacing, bool Wrap)? fitted;

    // A text given as a builder is kept in these letters, and becomes a string only if someone asks for one.
    private string? text = "";
    private char[] letters = [];
    private int length;
    private int revision;

    /// <summary>Shown literally unless <see cref="RichText"/> is set.</summary>
    public string Text
    {
        get => text ??= new string(letters, 0, length);
        set
        {
            value ??= "";
            if (value == text)
                return;
            text = value;
            revision++;
        }
    }

    /// <summary>Reads <see cref="Markup"/> in the text.</summary>
    public bool RichText { get; set; }

    public float FontSize { get; set; } = 30f;

    /// <summary>The height of a line as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.3f;

    public Alignment Horizontal { get; set; } = Alignment.Center;

    public Alignment Vertical { get; set; } = Alignment.Center;

    public bool Wrap { get; set; }

    /// <summary>The rectangle takes the text's width, up to <see cref="MaxWidth"/>.</summary>
    public bool AutoWidth { get; set; }

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The rectangle takes the text's height, up to <see cref="MaxHeight"/>.</summary>
    public bool AutoHeight { get; set; }

    public float MaxHeight { get; set; } = float.PositiveInfinity;

    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set; }

    /// <summary>Shows only so many letters, in the places they have in the whole text.</summary>
    public int VisibleLetters { get; set; } = int.MaxValue;

    /// <summary>How many letters the text has, without its markup.</summary>
    public int LetterCount => Fit().LetterCount;

    public int LineCount => Fit().Lines.Count;

    /// <summary>The font size in use after shrinking.</summary>
    public float FittedSize => Fit().Size;

    /// <summary>Whether some of the text is cut off.</summary>
    public bool IsTruncated => Fit().Lines.Any(line => line.HasEllipsis);

    bool IFitsContent.FitWidth
    {
        get => AutoWidth;
        set => AutoWidth = value;
    }

    bool IFitsContent.FitHeight
    {
        get => AutoHeight;
        set => AutoHeight = value;
    }

    protected internal override Box DrawBounds => Rect.Bounds.Grow(OutlineWidth + FontSize * 0.5f);

    protected internal override int? Look => HashCode.Combine(
        HashCode.Combine(string.GetHashCode(Shown), RichText, FontSize, LineSpacing, Horizontal, Vertical, Wrap),
        HashCode.Combine(OutlineColor, OutlineWidth, VisibleLetters));

    private float LineHeight => block.Size * LineSpacing;

    private ReadOnlySpan<char> Shown => text is null ? letters.AsSpan(0, length) : text;

    /// <summary>Takes the builder's text, without making a string of it: a count that changes every second makes no garbage.</summary>
    public void SetText(StringBuilder value)
    {
        if (value.Equals(Shown))
            return;

        if (letters.Length < value.Length)
            letters = new char[Math.Max(value.Length, 2 * letters.Length)];
        value.CopyTo(0, letters, value.Length);
        (length, text) = (value.Length, null);
        revision++;
    }

    void ILayout.BeforeChildren()
    {
        if (!AutoWidth && !AutoHeight)
            return;
        Fit();
        Rect.SetSize(new Vector2(
            AutoWidth ? MathF.Min(MathF.Ceiling(block.Width), MaxWidth) : Rect.Width,
            AutoHeight ? MathF.Ceiling(block.Lines.Count * LineHeight) : Rect.Height));
    }

    void ILayout.AfterChildren() { }

    protected internal override void Draw(DrawContext context)
    {
        if (Shown.IsEmpty)
            return;
        Fit();
        var canvas = context.Canvas;
        var scale = context.PixelScale;
        var snapped = MathF.Pow(2f, MathF.Round(MathF.Log2(scale) * SizesPerOctave) / SizesPerOctave);
        var isSnapped = scale > 0f && float.IsFinite(snapped) && snapped != scale;
        if (isSnapped)
        {
            var middle = Rect.Bounds.ToSkia();
            canvas.Save();
            canvas.Scale(snapped / scale, snapped / scale, middle.MidX, middle.MidY);
        }

        if (OutlineWidth > 0f)
            DrawLines(context, outline: true);
        DrawLines(context, outline: false);
        if (isSnapped)
            canvas.Restore();
    }

    protected override void OnDestroyed() => block.DropLines();

    private void DrawLines(DrawContext context, bool outline)
    {
        var area = Rect.Bounds.ToSkia();
        var visible = context.Canvas.LocalClipBounds;
        var lines = block.Lines;
        var top = area.Top + (area.Height - lines.Count * LineHeight) * Vertical.Share();
        var first = (int)Math.Clamp((visible.Top - top) / LineHeight - 1f, 0f, lines.Count);
        for (var i = first; i < lines.Count && top + (i - 1) * LineHeight < visible.Bottom; i++)
        {
            var x = area.Left + (area.Width - lines[i].Width) * Horizontal.Share();
            var y = top + (i + 0.5f) * LineHeight + block.Size * BaselineDrop;
            foreach (var run in block.GetRuns(lines[i], VisibleLetters))
            {
                var paint = outline ? OutlinePaint(context) : FacePaint(context, run.Color?.WithAlpha(Alpha) ?? Color);
                run.Draw(context.Canvas, x, y, paint);
            }
        }
    }

    private SKPaint OutlinePaint(DrawContext context) =>
        context.Stroke(OutlineColor.WithAlpha(OutlineColor.A * Alpha), 2f * OutlineWidth * block.Size / FontSize);

    private SKPaint FacePaint(DrawContext context, Color color)
    {
        var paint = context.Stroke(color, block.Size * (OutlineWidth > 0f ? OutlinedWeight : PlainWeight));
        paint.Style = SKPaintStyle.StrokeAndFill;
        return paint;
    }

    private TextBlock Fit()
    {
        if (parsed != (revision, RichText))
        {
            parsed = (revision, RichText);
            fitted = null;
            block.SetText(Shown, RichText);
        }

        var room = new Vector2(AutoWidth ? MaxWidth : Rect.Width, AutoHeight ? MaxHeight : Rect.Height);
        if (fitted == (room, FontSize, LineSpacing, Wrap))
            return block;

        fitted = (room, FontSize, LineSpacing, Wrap);
        for (var size = FontSize; ; size *= ShrinkStep)
        {
            block.Break(size, Wrap ? room.X : float.PositiveInfinity);

            // The leading above the first line and below the last may stick out: no ink is there.
            var maxLines = (int)Math.Clamp((room.Y + LineHeight - size) / LineHeight, 1f, 1e6f);
            var keepsWords = !block.SplitsWord || float.IsInfinity(room.Y);
            if (block.Width <= room.X + 0.5f && block.Lines.Count <= maxLines && keepsWords)
                return block;
            if (size * ShrinkStep <= FontSize * SmallestScale)
            {
                block.Truncate(maxLines, room.X + 0.5f);
                return block;
            }
        }
    }
}
