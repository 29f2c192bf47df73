namespace Vantolo.Desktop;

/// <summary>Keeps the system's input method on while a text field has the focus, and tells it where the caret is.</summary>
internal sealed unsafe class TextInput(GameWindow window)
{
    private IKeyboardTarget? target;
    private Box caret;
    private int compositionResets;

    public void FollowFocus()
    {
        if (target != Input.Focus)
        {
            // Stopping drops a half-composed syllable, which must not follow the focus into the next field.
            SDL_StopTextInput(window.Handle);
            target = Input.Focus;
            caret = default;
            if (target is not null)
                SDL_StartTextInput(window.Handle);
        }

        if (compositionResets != Input.CompositionResets)
        {
            compositionResets = Input.CompositionResets;
            SDL_ClearComposition(window.Handle);
        }

        var area = target?.CaretArea.Transform(Display.WorldToPixels * Matrix3x2.CreateScale(1f / window.Density)) ?? caret;
        if (area == caret)
            return;

        caret = area;
        var rect = new SDL_Rect { x = (int)area.Min.X, y = (int)area.Min.Y, w = (int)area.Width + 1, h = (int)area.Height };
        SDL_SetTextInputArea(window.Handle, &rect, 0);
    }
}
