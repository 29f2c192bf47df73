using System.Globalization;
using System.Text;

namespace Vantolo.Engine;

/// <summary>
/// One line of text with a caret and a selection. Places are string indexes, and never lie inside a character as the
/// player sees it: a flag, or a hand with a skin tone, is one character, and so is one for the limit.
/// </summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays where it is; the caret is the other.</summary>
    public int Anchor { get; private set; }

    public int Limit { get; set; } = 1000;

    public bool IntegerOnly { get; set; }

    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    public string Selected => Text[Start..End];

    /// <summary>Replaces everything, unfiltered: the limits bind the player, not the program.</summary>
    public void SetText(string text)
    {
        Text = text;
        Caret = Anchor = text.Length;
    }

    public void MoveTo(int place, bool select = false)
    {
        Caret = place;
        if (!select)
            Anchor = place;
    }

    public void Step(bool forward, bool select)
    {
        if (Start != End && !select)
            MoveTo(forward ? End : Start);
        else
            MoveTo(forward ? After(Caret) : Before(Caret), select);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void SelectWord()
    {
        var end = Text.IndexOf(' ', Caret);
        (Anchor, Caret) = (Text.AsSpan(0, Caret).LastIndexOf(' ') + 1, end < 0 ? Text.Length : end);
    }

    /// <summary>Removes the selection, or else the character beside the caret.</summary>
    public void Delete(bool forward)
    {
        if (Start == End)
            Step(forward, select: true);
        Replace("");
    }

    /// <summary>Puts as much of the typed text as is allowed in place of the selection.</summary>
    public void Type(string typed)
    {
        if (Allowed(typed) is { Length: > 0 } allowed)
            Replace(allowed);
    }

    public void Replace(string text)
    {
        var caret = Start + text.Length;
        Text = Text[..Start] + text + Text[End..];

        // What was put in may have joined the character after it.
        var place = 0;
        while (place < caret)
            place = After(place);
        MoveTo(place);
    }

    /// <summary>
    /// The part of a typed text that may take the selection's place: whole characters, as many as the limit has room for.
    /// One that joins a character already there, such as a skin tone after a hand, takes no room of its own.
    /// </summary>
    public string Allowed(string typed)
    {
        var allowed = Filter(typed);
        var (before, after) = (Text[..Start], Text[End..]);
        var whole = before + allowed + after;
        var end = before.Length + allowed.Length;
        var fits = 0;
        foreach (var place in Boundaries(whole))
        {
            if (place <= before.Length)
                continue;

            // Past the end, the last typed character would have taken in one of those after it, as a second letter of a
            // flag before the first letter of another would.
            if (place > end || Length(before + allowed[..(place - before.Length)] + after) > Limit)
                break;
            fits = place - before.Length;
        }

        return allowed[..fits];
    }

    public int After(int place) => place + StringInfo.GetNextTextElementLength(Text, place);

    private int Before(int place)
    {
        var start = 0;
        while (After(start) < place)
            start = After(start);
        return start;
    }

    private static int Length(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>Where each character ends.</summary>
    private static IEnumerable<int> Boundaries(string text)
    {
        for (var place = 0; place < text.Length;)
        {
            place += StringInfo.GetNextTextElementLength(text, place);
            yield return place;
        }
    }

    private string Filter(string typed)
    {
        var allowed = new StringBuilder();
        foreach (var rune in Fonts.Compose(typed).ReplaceLineEndings(" ").Replace('\t', ' ').EnumerateRunes())
        {
            if (IntegerOnly ? !FitsInteger(rune, Start + allowed.Length) : Rune.IsControl(rune))
                continue;
            allowed.Append(rune.ToString());
        }

        // Joining up with what is around them takes at most one character away at either end, so no more than these can
        // fit, however long the text that was pasted.
        var text = allowed.ToString();
        var starts = StringInfo.ParseCombiningCharacters(text);
        return starts.Length > Limit + 2 ? text[..starts[Limit + 2]] : text;
    }

    private bool FitsInteger(Rune rune, int place) =>
        !Text.AsSpan(End).StartsWith('-') && (rune.Value is >= '0' and <= '9' || (rune.Value == '-' && place == 0));
}
