using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// A text broken into lines at one size. A line's glyph runs are made when it is first drawn, so a long text stays cheap.
/// </summary>
internal sealed class TextBlock
{
    private readonly List<Markup.Letter> letters = [];
    private readonly List<Line> lines = [];

    public float Size { get; private set; }

    public float Width { get; private set; }

    /// <summary>True when a word had to be split because it is wider than a whole line.</summary>
    public bool SplitsWord { get; private set; }

    public int LetterCount => letters.Count;

    public IReadOnlyList<Line> Lines => lines;

    public void SetText(string text, bool rich) => Markup.Parse(Fonts.Compose(text), rich, letters);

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
        if (lostLines)
            lines.RemoveRange(maxLines, lines.Count - maxLines);

        var ellipsis = Fonts.GetGlyph('…').Advance * Size;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Width <= maxWidth && !(lostLines && i == lines.Count - 1))
                continue;
            var (end, width) = (line.End, line.Width + ellipsis);
            while (end > line.Start && width > maxWidth)
                width -= letters[--end].Glyph.Advance * Size;
            lines[i] = new Line(line.Start, end, width, HasEllipsis: true);
        }
    }

    /// <summary>The line's glyph runs, of the letters before <paramref name="visibleLetters"/> only.</summary>
    public List<Run> GetRuns(Line line, int visibleLetters)
    {
        var end = Math.Clamp(visibleLetters, line.Start, line.End);
        if (line.Runs is not null && line.RunsEnd == end)
            return line.Runs;

        line.DropRuns();
        var shown = letters.GetRange(line.Start, end - line.Start);
        if (line.HasEllipsis && end == line.End)
            shown.Add(new Markup.Letter('…', Fonts.GetGlyph('…'), null));
        line.RunsEnd = end;
        return line.Runs = BuildRuns(shown);
    }

    public void DropLines()
    {
        foreach (var line in lines)
            line.DropRuns();
        lines.Clear();
    }

    private void AddLine(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += letters[i].Glyph.Advance * Size;
        lines.Add(new Line(start, end, width));
        Width = MathF.Max(Width, width);
    }

    private List<Run> BuildRuns(List<Markup.Letter> shown)
    {
        var runs = new List<Run>();
        using var builder = new SKTextBlobBuilder();
        var x = 0f;
        for (int start = 0, end = 0; start < shown.Count; start = end)
        {
            var first = shown[start];
            while (end < shown.Count && shown[end].Color == first.Color && shown[end].Glyph.Typeface == first.Glyph.Typeface)
                end++;

            var ids = new ushort[end - start];
            var places = new float[end - start];
            for (var i = 0; i < ids.Length; i++)
            {
                (ids[i], places[i]) = (shown[start + i].Glyph.Id, x);
                x += shown[start + i].Glyph.Advance * Size;
            }

            using var font = Fonts.CreateFont(first.Glyph.Typeface, Size);
            builder.AddHorizontalRun(ids, font, places, 0f);
            if (builder.Build() is { } blob)
                runs.Add(new Run(blob, first.Color));
        }

        return runs;
    }

    public readonly record struct Run(SKTextBlob Blob, Color? Color);

    public sealed record Line(int Start, int End, float Width, bool HasEllipsis = false)
    {
        public List<Run>? Runs { get; set; }

        public int RunsEnd { get; set; }

        public void DropRuns()
        {
            Runs?.ForEach(static run => run.Blob.Dispose());
            Runs = null;
        }
    }
}
