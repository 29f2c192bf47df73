/*
 * Tests the text field through the input queue: typing, keys, clipboard, composition, mouse
 * selection and scrolling. The constructor shows and taps a field, so each test starts with the
 * keyboard on it, and collects its submit and end events in order. Play turns a short script into
 * input, one word per frame, and the tests compare the text, label and events that result.
 */
namespace Vantolo.Game.Tests;

public sealed class TextFieldTests : WidgetTest
{
    private readonly TextField field;
    private readonly List<string> events = [];

    public TextFieldTests()
    {
        Game.Show(Ui.Field(out field, limit: 40));
        field.Submitted += text => events.Add($"submit {text}");
        field.EditEnded += text => events.Add($"end {text}");
        Game.Tap(field);
    }

    // A word in angle brackets is a key, with "+" for shift; "~" starts a composition; anything else is typed.
    [Theory]
    [InlineData("abc <Left> <Backspace> X <Home> <Delete>", "Xc")]
    [InlineData("abcd <+Left> <+Left> <Cut> <Home> <Paste> <Paste>", "cdcdab")]
    [InlineData("abcd <+Home> <Right> e <SelectAll> <Copy> <Left> <Paste>", "abcdeabcde")]
    [InlineData("a👍🏽b <Left> <Backspace>", "ab")]
    [InlineData("\u1112\u1161\u11AB\u1100\u1173\u11AFe\u0301", "한글é", 3)]
    [InlineData("a\u0007\tb\r\nc", "a b c")]
    [InlineData("~ㅎ ~하 ~한 ~ 한 ~ㄱ ~글", "한글")]
    [InlineData("old <SelectAll> ~ㄱ ~가 ~ 가", "가")]
    [InlineData("한 ~글 <Home> ~ 글 ~가 <End> ~가 ~ 가", "가한글가")]
    [InlineData("ab <Left> ~가 ~", "ab")]
    [InlineData("한글😀 ~가 ~ 가나", "한글😀가", 4)]
    [InlineData("abcd ~가 <+Left> xyz", "abcx", 4)]
    [InlineData("-1a-2.5 <Home> 7 ~가", "-125", 40, true)]
    [InlineData("🇰🇷👍🏽ab🇯🇵", "🇰🇷👍🏽ab", 4)]
    [InlineData("abc 🇰 🇷 👍", "abc🇰🇷", 4)]
    [InlineData("abc👍 🏽 <Left> <Left> <Delete>", "ab👍🏽", 4)]
    [InlineData("🇰🇷 <Home> 🇯 x", "x🇰🇷", 4)]
    [InlineData("🇰x🇷 <Left> <+Left> <Backspace> y", "🇰🇷y")]
    [InlineData("🇰🇷ab <SelectAll> <Copy> <End> <Paste>", "🇰🇷ab🇰🇷a", 5)]
    [InlineData("👍🏽👍🏽👍🏽 ~가 ~ 가나", "👍🏽👍🏽👍🏽가", 4)]
    public void Keys_and_typing_edit_the_text(string script, string expected, int limit = 40, bool integer = false)
    {
        (field.CharacterLimit, field.IntegerOnly) = (limit, integer);
        // Every expected text is non-empty, so this start value makes the test fail if TextChanged
        // is never raised.
        var reported = "";
        field.TextChanged += text => reported = text;

        // In the first case "abc" loses its b, gains an X before the c, and loses its a from the
        // front, leaving "Xc". Limits count visible characters: a flag or a toned thumb is one, so
        // two of them and "ab" fill a limit of 4.
        Play(script);

        Assert.Equal((expected, expected, expected), (field.Text, field.Label.Text, reported));
    }

    [Theory]
    [InlineData("<Enter>", "submit 안녕|end 안녕")]
    [InlineData("<Escape>", "end 안녕")]
    [InlineData(null, "end 안녕")]
    public void Leaving_keeps_the_syllable_in_progress(string? key, string expected)
    {
        // The second syllable is still being composed when the field is left, and must be in the
        // reported text.
        Play("안 ~녕");
        if (key is null)
            Game.TapAt(new Vector2(0, 300));
        else
            Play(key);

        Assert.Equal(expected.Split('|'), events);
        // The Escape that ended the edit may no longer count as pressed, or other readers of Input
        // would act on it too.
        Assert.False(field.IsFocused || Input.WasPressed(Key.Escape));
    }

    [Fact]
    public void A_button_inside_the_field_sees_the_composition_and_leaves_the_keyboard()
    {
        Ui.IconButton(out var send, "ui/chat", Tone.Go).At(Anchor.Right, -40, 0).SetParent(field.Node);
        send.Clicked += () =>
        {
            events.Add(field.Text);
            // Clearing the text must also reset the open composition, once, or its syllable could
            // return.
            field.Text = "";
        };

        Play("안 ~녕");
        Game.Tap(send);

        Assert.Equal(["안녕"], events);
        Assert.Equal((true, "", 1), (field.IsFocused, field.Text, Input.CompositionResets));
    }

    [Fact]
    public void The_mouse_selects_by_drag_and_by_double_click()
    {
        Game.Type("one two three");
        // Gives the point on the screen just behind a piece of text, from the label's left edge
        // and the measured width.
        Vector2 After(string text) => new(field.Label.Rect.WorldBounds.Min.X + Fonts.Measure(text, field.Label.FontSize), 0f);

        // Dragging backwards selects "e two", which the hyphen then replaces.
        Game.Drag(After("one two"), After("on"));
        Game.Type("-");
        Assert.Equal("on- three", field.Text);

        Game.TapAt(After("on- th"));
        Game.TapAt(After("on- th"));
        Game.Type("3");
        Assert.Equal("on- 3", field.Text);
    }

    [Theory]
    [InlineData("<End>")]
    [InlineData("<Home>")]
    public void A_long_text_scrolls_to_keep_the_caret_in_sight(string key)
    {
        Play($"{new string('W', 40)} {key}");

        // The label must be wider than the field at its full font size; a text shrunk to fit would
        // never need scrolling.
        Assert.True(field.Label.Rect.Width > field.Rect.Width && field.Label.FittedSize == field.Label.FontSize);
        Assert.True(field.Label.Node.Parent!.Rect.WorldBounds.Contains(field.CaretMark.Rect.WorldBounds.Center));
    }

    private void Play(string script)
    {
        foreach (var word in script.Split(' '))
        {
            // "<+Left>" is trimmed to Left and sent with shift. A bare "~" sends an empty
            // composition, which ends the current one. Scripts need single spaces, as an empty
            // word has no first character.
            if (word[0] == '<')
                Input.Queue.KeyDown(Enum.Parse<Key>(word.Trim('<', '+', '>')), shift: word[1] == '+');
            else if (word[0] == '~')
                Input.Queue.Composition(word[1..]);
            else
                Input.Queue.Text(word);
            Game.Step();
        }
    }
}
