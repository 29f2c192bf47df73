/*
 * Drains SDL's event queue inside the app's scope and turns the events into input for the game or
 * calls on the app. Pump follows the text focus before it reads events and settles the pixel size
 * after them. Sleep blocks on the same queue, and Wake pushes an event into it when work is posted
 * to a paused app. Dispose unhooks Wake from the scheduler.
 */
namespace Vantolo.Desktop;

/// <summary>Hands the window's events to the app: the mouse is the finger, and minimising is going to the background.</summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    /// <summary>How soon a paused game notices what posts no event, such as Ctrl+C.</summary>
    private const int LongestSleepMilliseconds = 500;

    private readonly GameWindow window;
    private readonly App app;
    private readonly TextInput textInput;

    public WindowEvents(GameWindow window, App app)
    {
        this.window = window;
        this.app = app;
        textInput = new TextInput(window);
        app.Scheduler.WorkPosted += Wake;
    }

    public void Pump()
    {
        using var scope = app.Enter();
        textInput.FollowFocus();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);

        // While the app is paused the display keeps its last size. As this comes after the events,
        // a restore handled in the same call takes up the new size at once.
        if (!app.IsPaused && window.PixelSize != Display.PixelSize)
            Display.PixelSize = window.PixelSize;
    }

    /// <summary>Sleeps until the window has an event or another thread has posted work.</summary>
    public void Sleep() => SDL_WaitEventTimeout(null, LongestSleepMilliseconds);

    public void Dispose() => app.Scheduler.WorkPosted -= Wake;

    private void Wake()
    {
        if (!app.IsPaused)
            return;
        // Handle has no case for this type, so the event does nothing but end the wait in Sleep.
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                app.RequestClose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                app.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                app.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.Focus?.CommitComposition();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL gives the place in window coordinates, and the queue takes pixels: at a
                // density of 2, (100, 50) becomes (200, 100).
                Input.Queue.PointerMove(new Vector2(e.motion.x, e.motion.y) * window.Density);
                break;
            // Zero means that no button is held. During a drag the event matches no case, and the
            // pointer stays where it last was.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when SDL_GetMouseState(null, null) == 0:
                // Nothing stays lit under a pointer that has gone. A drag goes on outside the window by itself.
                Input.Queue.PointerMove(-Vector2.One);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Queue.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            // A key that KeyMap does not know gives null and is dropped here; typed characters
            // come through the text events below.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyMap.Translate(e.key) is { } key:
                Input.Queue.KeyDown(key, shift: (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Queue.Text(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Queue.Composition(e.edit.GetText() ?? "");
                break;
        }
    }

    private void HandleButton(SDL_MouseButtonEvent e)
    {
        if (e.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT))
            return;

        var button = e.Button == SDLButton.SDL_BUTTON_LEFT ? MouseButton.Left : MouseButton.Right;
        var pixel = new Vector2(e.x, e.y) * window.Density;
        if (e.down)
            Input.Queue.PointerDown(pixel, button);
        else
            Input.Queue.PointerUp(pixel, button);
    }
}
