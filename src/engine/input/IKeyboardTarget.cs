namespace Vantolo.Engine;

/// <summary>A component that takes typing while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyboardTarget
{
    Node Node { get; }

    /// <summary>The caret in world units, so that the input method can put its window beside it.</summary>
    Box CaretArea { get; }

    void OnFocusChanged(bool focused);

    void OnText(string text);

    /// <summary>The syllable that the input method is still composing; empty when there is none.</summary>
    void OnComposition(string text);

    /// <summary>Takes the syllable in progress as it is, for when the input method is about to forget it.</summary>
    void CommitComposition() { }

    /// <summary>Returns true if it used the key, which then counts as pressed for nobody else.</summary>
    bool OnKey(Key key, bool shift);
}
