namespace Vantolo.Engine;

/// <summary>
/// A line of text that the player edits. A click gives it the keyboard; Escape, Enter or a press outside its node takes
/// that away. A syllable that the input method is still composing counts as text.
/// </summary>
public sealed partial class TextField : Component, IKeyboardTarget, IPressHandler, IClickHandler, IDragHandler
{
    private const double DoubleClickSeconds = 0.35;

    private readonly TextEditor editor = new();
    private string composition = "";
    private string text = "";
    private (double Time, int Place) lastPress = (double.NegativeInfinity, 0);

    /// <summary>Raised for every change of <see cref="Text"/>, whether by the player or by code.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field has lost the keyboard, in whichever way.</summary>
    public event Action<string>? EditEnded;

    public event Action<bool>? FocusChanged;

    public string Text
    {
        get => text;
        set
        {
            if (value == text)
                return;
            DropComposition();
            editor.SetText(value ?? "");
            Changed();
        }
    }

    /// <summary>The most characters that the player can enter.</summary>
    public int CharacterLimit
    {
        get => editor.Limit;
        set => editor.Limit = value;
    }

    /// <summary>The player can enter only digits and a leading minus.</summary>
    public bool IntegerOnly
    {
        get => editor.IntegerOnly;
        set => editor.IntegerOnly = value;
    }

    /// <summary>Enter leaves the caret in the field, as a chat wants it.</summary>
    public bool KeepsFocusOnSubmit { get; set; }

    /// <summary>The click that gives the field the keyboard selects its text, so that typing replaces it.</summary>
    public bool SelectsAllOnFocus { get; set; }

    public bool IsFocused => Input.Focus == this;

    /// <summary>Gives the field the keyboard, with the caret after the text.</summary>
    public void Focus()
    {
        if (IsFocused)
            return;
        editor.MoveTo(editor.Text.Length);
        Input.Focus = this;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        CommitComposition();
        editor.MoveTo(PlaceAt(pointer.Position));
        if (Clock.UnscaledTime - lastPress.Time <= DoubleClickSeconds && lastPress.Place == editor.Caret)
            editor.SelectWord();
        if (SelectsAllOnFocus && !IsFocused)
            editor.SelectAll();
        lastPress = (Clock.UnscaledTime, editor.Caret);
        Input.Focus = this;
        Changed();
    }

    public void OnPointerUp(PointerEvent pointer) { }

    // The click is the field's, not that of a button behind it.
    public void OnPointerClick(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        // A drag that began on a button inside the field's frame selects nothing.
        if (!IsFocused || composition.Length > 0)
            return;
        editor.MoveTo(PlaceAt(pointer.Position), select: true);
        Changed();
    }

    void IKeyboardTarget.OnFocusChanged(bool focused)
    {
        CommitComposition();
        Changed();
        FocusChanged?.Invoke(focused);
        if (!focused)
            EditEnded?.Invoke(text);
    }

    void IKeyboardTarget.OnText(string typed)
    {
        composition = "";
        editor.Type(typed);
        Changed();
    }

    void IKeyboardTarget.OnComposition(string composing)
    {
        composition = editor.Allowed(composing);
        if (composition.Length > 0)
            editor.Replace("");
        Changed();
    }

    void IKeyboardTarget.CommitComposition()
    {
        CommitComposition();
        Changed();
    }

    bool IKeyboardTarget.OnKey(Key key, bool shift)
    {
        CommitComposition();
        Edit(key, shift);
        Changed();
        if (key == Key.Enter)
            Submitted?.Invoke(text);
        if (IsFocused && (key is Key.Escape or Key.Tab || (key == Key.Enter && !KeepsFocusOnSubmit)))
            Input.Focus = null;
        return true;
    }

    protected override void OnDisabled()
    {
        if (IsFocused)
            Input.Focus = null;
    }

    private void Edit(Key key, bool shift)
    {
        var clipboard = App.Current.Platform.Clipboard;
        switch (key)
        {
            case Key.Left or Key.Right:
                editor.Step(forward: key == Key.Right, shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : editor.Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Delete(forward: key == Key.Delete);
                break;
            case Key.SelectAll:
                editor.SelectAll();
                break;
            case Key.Copy or Key.Cut when editor.Start != editor.End:
                clipboard.Text = editor.Selected;
                if (key == Key.Cut)
                    editor.Replace("");
                break;
            case Key.Paste:
                editor.Type(clipboard.Text.TrimEnd('\r', '\n'));
                break;
        }
    }

    private void CommitComposition()
    {
        editor.Type(composition);
        DropComposition();
    }

    private void DropComposition()
    {
        if (composition.Length > 0)
            Input.ResetComposition();
        composition = "";
    }

    private void Changed()
    {
        var previous = text;
        text = editor.Text.Insert(editor.Caret, composition);
        lastEditTime = Clock.UnscaledTime;
        if (IsLive)
            Show();
        if (text != previous)
            TextChanged?.Invoke(text);
    }
}
