/*
 * Feeds SDL's queued window events into Stage's Screen, Application, InputQueue and Keyboard. Pump
 * first brings SDL's text input into line with what Keyboard asks for, then empties the queue,
 * handing the events to Handle one by one in the order they came. ReadSize sets the Screen size,
 * which the conversion of mouse, touch and text entry positions relies on, so it has to run before
 * positions are converted.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Stage.Desktop;

/// <summary>Carries the window's events into Stage. SDL itself captures the mouse while a button is held.</summary>
internal sealed unsafe class WindowEvents(GlWindow window, Action exposed)
{
    /// <summary>
    /// The area last given to SDL, in Screen's coordinates; null until the first, so that the first
    /// one is sent too.
    /// </summary>
    private Rect? textEntryArea;

    public void Pump()
    {
        FollowTextEntry();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    public void ReadSize()
    {
        var (width, height) = window.PixelSize;
        // Screen counts logical pixels: a window 3000 pixels wide at scale 2 gives a width of
        // 1500.
        Screen.Resize(Maths.RoundToInt(width / window.Scale), Maths.RoundToInt(height / window.Scale), window.Scale);
    }

    /// <summary>
    /// Null for other buttons makes the when clauses in Handle fail, so that their presses and
    /// releases are dropped.
    /// </summary>
    private static MouseButton? ButtonOf(SDL_MouseButtonEvent click) => click.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                ReadSize();
                // Comes after ReadSize, so that the callback finds the new size in Screen.
                exposed();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                exposed();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                Application.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                Application.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                Application.SetFocused(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // A key let go while another window has the focus may send no key-up here and
                // would stay pressed, so everything is released first.
                InputQueue.ReleaseAll();
                Application.SetFocused(false);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.LeaveWindow();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputQueue.MoveMouse(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } pressed:
                // The press must count at the place of the click, even if no motion event led
                // there.
                InputQueue.MoveMouse(ToScreen(e.button.x, e.button.y));
                InputQueue.Press(pressed);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } released:
                InputQueue.Release(released);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Scroll(e.wheel.y, e.wheel.x);
                break;
            case SDL_EVENT_KEY_DOWN:
                InputQueue.Press(KeyMap.ToKey(e.key.key));
                break;
            case SDL_EVENT_KEY_UP:
                InputQueue.Release(KeyMap.ToKey(e.key.key));
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION:
                // SDL gives touches as fractions of the window, from the top left. On a screen of
                // 800 by 600, (0.25, 0.25) becomes (200, 450), since Screen's y goes up.
                InputQueue.Touch(
                    (long)e.tfinger.fingerID, new Vector2(e.tfinger.x * Screen.Width, (1 - e.tfinger.y) * Screen.Height));
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                InputQueue.Lift((long)e.tfinger.fingerID);
                break;
        }
    }

    /// <summary>
    /// Turns window units, counted down from the top, into logical pixels counted up from the
    /// bottom. With 2 units a pixel and a height of 600, a y of 200 becomes 600 - 100 = 500.
    /// </summary>
    private Vector2 ToScreen(float x, float y) =>
        new(x / window.UnitsPerLogicalPixel, Screen.Height - y / window.UnitsPerLogicalPixel);

    private void FollowTextEntry()
    {
        // A field gets the focus some frames after the click, and what is typed in between must not be lost. So text stays on
        // all the time, except where that would bring up a keyboard on the screen.
        var wanted = Keyboard.TextEntry || !SDL_HasScreenKeyboardSupport();
        // SDL is told only of a change, as this runs on every Pump.
        if (wanted != SDL_TextInputActive(window.Handle))
            _ = wanted ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

        Keyboard.IsOnScreenKeyboardVisible = wanted && SDL_ScreenKeyboardShown(window.Handle);
        if (!Keyboard.TextEntry || textEntryArea == Keyboard.TextEntryArea)
            return;

        var area = Keyboard.TextEntryArea;
        var units = window.UnitsPerLogicalPixel;
        // SDL wants the top edge, measured downwards, hence YMax. With a height of 600, 2 units a
        // pixel and an area from y 100 to 130, y is (600 - 130) * 2 = 940 and h is 60.
        var inWindow = new SDL_Rect
        {
            x = (int)(area.x * units),
            y = (int)((Screen.Height - area.YMax) * units),
            w = (int)(area.width * units),
            h = (int)(area.height * units),
        };
        SDL_SetTextInputArea(window.Handle, &inWindow, 0);
        textEntryArea = area;
    }
}
