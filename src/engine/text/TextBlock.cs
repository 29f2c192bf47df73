using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// A text broken into lines at one size. A line's glyph runs are made when it is first drawn, so a long text stays cheap.
/// Lines and their lists are kept for the next text, so that a label whose count changes every second makes little garbage.
/// </summary>
internal sealed class TextBlock
{
    private const int MostGlyphsKept = 64;

    // The builder and font that make the glyph runs, one each for every thread that draws.
    [ThreadStatic]
    private static SKTextBlobBuilder? builder;

    [ThreadStatic]
    private static SKFont? font;

    // A run's glyphs and places are copied through these, which the drawing thread keeps, since a count's label builds its
    // runs anew every second.
    [ThreadStatic]
    private static ushort[]? glyphIds;

    [ThreadStatic]
    private static float[]? glyphPlaces;

    private readonly List<Markup.Letter> letters = [];
    private readonly List<Line> lines = [];

    // Made with room, since its first use comes only when the text first changes, and that may be in the middle of a battle.
    private readonly Stack<Line> spareLines = new(capacity: 2);
    private readonly List<Markup.Letter> shown = [];

    public float Size { get; private set; }

    public float Width { get; private set; }

    /// <summary>True when a word had to be split because it is wider than a whole line.</summary>
    public bool SplitsWord { get; private set; }

    public int LetterCount => letters.Count;

    public IReadOnlyList<Line> Lines => lines;

    public void SetText(ReadOnlySpan<char> text, bool rich) =>
        Markup.Parse(Fonts.IsComposed(text) ? text : Fonts.Compose(text.ToString()), rich, letters);

    /// <summary>Breaks at spaces, which keeps Korean words whole too, and inside a word only when it must.</summary>
    public void Break(float size, float maxWidth)
    {
        DropLines();
        (Size, Width, SplitsWord) = (size, 0f, false);
        var start = 0;
        var width = 0f;
        var space = -1;
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            var advance = letter.Glyph.Advance * size;
            if (letter.CodePoint == ' ')
                space = i;

            var overflows = width + advance > maxWidth && i > start;
            if (letter.CodePoint != '\n' && !overflows)
            {
                width += advance;
                continue;
            }

            var end = letter.CodePoint == '\n' || space <= start ? i : space;
            AddLine(start, end);
            var skipsGap = letters[end].CodePoint is ' ' or '\n';
            SplitsWord |= !skipsGap;
            start = skipsGap ? end + 1 : end;
            (i, width) = (start - 1, 0f);
        }

        if (start < letters.Count || lines.Count == 0)
            AddLine(start, letters.Count);
    }

    /// <summary>Keeps at most so many lines, and ends any that was cut, or is too wide, with an ellipsis.</summary>
    public void Truncate(int maxLines, float maxWidth)
    {
        var lostLines = lines.Count > maxLines;
        while (lines.Count > maxLines)
        {
            Spare(lines[^1]);
            lines.RemoveAt(lines.Count - 1);
        }

        var ellipsis = Fonts.GetGlyph('…').Advance * Size;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Width <= maxWidth && !(lostLines && i == lines.Count - 1))
                continue;
            var (end, width) = (line.End, line.Width + ellipsis);
            while (end > line.Start && width > maxWidth)
                width -= letters[--end].Glyph.Advance * Size;
            line.DropRuns();
            (line.End, line.Width, line.HasEllipsis) = (end, width, true);
        }
    }

    /// <summary>The line's glyph runs, of the letters before <paramref name="visibleLetters"/> only.</summary>
    public List<Run> GetRuns(Line line, int visibleLetters)
    {
        var end = Math.Clamp(visibleLetters, line.Start, line.End);
        if (line.HasRuns && line.RunsEnd == end)
            return line.Runs;

        line.DropRuns();
        shown.Clear();
        for (var i = line.Start; i < end; i++)
            shown.Add(letters[i]);
        if (line.HasEllipsis && end == line.End)
            shown.Add(new Markup.Letter('…', Fonts.GetGlyph('…'), null));
        (line.RunsEnd, line.HasRuns) = (end, true);
        BuildRuns(line.Runs);
        shown.Clear();
        return line.Runs;
    }

    public void DropLines()
    {
        foreach (var line in lines)
            Spare(line);
        lines.Clear();
    }

    private void Spare(Line line)
    {
        line.DropRuns();
        spareLines.Push(line);
    }

    private void AddLine(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += letters[i].Glyph.Advance * Size;
        var line = spareLines.TryPop(out var spare) ? spare : new Line();
        (line.Start, line.End, line.Width, line.HasEllipsis) = (start, end, width, false);
        lines.Add(line);
        Width = MathF.Max(Width, width);
    }

    private void BuildRuns(List<Run> runs)
    {
        var blobs = builder ??= new SKTextBlobBuilder();
        var x = 0f;
        for (int start = 0, end = 0; start < shown.Count; start = end)
        {
            var first = shown[start];
            while (end < shown.Count && shown[end].Color == first.Color && shown[end].Glyph.Typeface == first.Glyph.Typeface)
                end++;

            var count = end - start;
            if (glyphIds is null || glyphIds.Length < count)
                (glyphIds, glyphPlaces) = (new ushort[Math.Max(count, MostGlyphsKept)], new float[Math.Max(count, MostGlyphsKept)]);
            for (var i = 0; i < count; i++)
            {
                (glyphIds[i], glyphPlaces![i]) = (shown[start + i].Glyph.Id, x);
                x += shown[start + i].Glyph.Advance * Size;
            }

            blobs.AddHorizontalRun(glyphIds.AsSpan(0, count), FontOf(first.Glyph.Typeface), glyphPlaces.AsSpan(0, count), 0f);
            if (GlyphRun.Build(blobs) is { } run)
                runs.Add(new Run(run, first.Color));
        }
    }

    private SKFont FontOf(SKTypeface typeface)
    {
        if (font is null)
            font = Fonts.CreateFont(typeface, Size);
        else
            (font.Typeface, font.Size) = (typeface, Size);
        return font;
    }

    public readonly record struct Run(GlyphRun Glyphs, Color? Color)
    {
        public void Draw(SKCanvas canvas, float x, float y, SKPaint paint) => Glyphs.Draw(canvas, x, y, paint);
    }

    public sealed class Line
    {
        public int Start { get; set; }

        public int End { get; set; }

        public float Width { get; set; }

        public bool HasEllipsis { get; set; }

        /// <summary>Made when the line is first drawn, of the letters before <see cref="RunsEnd"/>.</summary>
        public List<Run> Runs { get; } = [];

        public bool HasRuns { get; set; }

        public int RunsEnd { get; set; }

        public void DropRuns()
        {
            foreach (var run in Runs)
                run.Glyphs.Release();
            Runs.Clear();
            HasRuns = false;
        }
    }
}
