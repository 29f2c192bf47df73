using System.Globalization;
using System.Text;

namespace Vantolo.Engine;

/// <summary>One line of text with a caret and a selection. Places are string indexes, and never lie inside a character.</summary>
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
        MoveTo(caret);
    }

    /// <summary>The part of a typed text that may take the selection's place.</summary>
    public string Allowed(string typed)
    {
        var room = Limit - (Text.EnumerateRunes().Count() - Selected.EnumerateRunes().Count());
        var allowed = new StringBuilder();
        foreach (var rune in Fonts.Compose(typed).ReplaceLineEndings(" ").Replace('\t', ' ').EnumerateRunes())
        {
            if (room <= 0)
                break;
            if (IntegerOnly ? !FitsInteger(rune, Start + allowed.Length) : Rune.IsControl(rune))
                continue;
            allowed.Append(rune.ToString());
            room--;
        }

        return allowed.ToString();
    }

    public int After(int place) => place + StringInfo.GetNextTextElementLength(Text, place);

    private int Before(int place)
    {
        var start = 0;
        while (After(start) < place)
            start = After(start);
        return start;
    }

    private bool FitsInteger(Rune rune, int place) =>
        !Text.AsSpan(End).StartsWith('-') && (rune.Value is >= '0' and <= '9' || (rune.Value == '-' && place == 0));
}
