namespace Vantolo.Desktop;

/// <summary>Keeps the system's input method on while a text field has the focus, and tells it where the caret is.</summary>
internal sealed unsafe class TextInput(GameWindow window)
{
    /// <summary>
    /// Under X11 an input method answers a reset a moment later. If nobody listens by then, the first key typed into the next
    /// field goes past it.
    /// </summary>
    private const double LingerSeconds = 0.5;

    private IKeyboardTarget? target;
    private Box caret;
    private int compositionResets;
    private double? stopTime;

    public void FollowFocus()
    {
        // Nobody listens while another window has the keyboard, so a reset waits for its return.
        if (SDL_GetKeyboardFocus() != window.Handle)
            return;

        if (target != Input.Focus || compositionResets != Input.CompositionResets)
        {
            (target, compositionResets, caret) = (Input.Focus, Input.CompositionResets, default);
            stopTime = target is null ? Clock.UnscaledTime + LingerSeconds : null;

            // The input method must forget a half-composed syllable. Under X11 only a restart makes it.
            SDL_ClearComposition(window.Handle);
            SDL_StopTextInput(window.Handle);
            SDL_StartTextInput(window.Handle);
        }

        if (Clock.UnscaledTime >= stopTime)
        {
            stopTime = null;
            SDL_StopTextInput(window.Handle);
        }

        var area = target?.CaretArea.Transform(Display.WorldToPixels * Matrix3x2.CreateScale(1f / window.Density)) ?? caret;
        if (area == caret)
            return;

        caret = area;
        var rect = new SDL_Rect { x = (int)area.Min.X, y = (int)area.Min.Y, w = (int)area.Width + 1, h = (int)area.Height };
        SDL_SetTextInputArea(window.Handle, &rect, 0);
    }
}
