/*
 * Drains SDL's event queue for the window and passes each event on to the application, the screen,
 * the stage or the input devices. Poll first follows the game's requests, then offers every event
 * in turn to the window handler, the input handler and the gamepads, each of which skips types it
 * has no case for. Pointer and touch positions are converted on the way to the game's own pixels,
 * counted from the lower edge, so they depend on the current Screen size and resolution scale.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tillwick.Engine.Platform.Sdl;

internal sealed unsafe partial class Window
{
    private readonly GamepadPorts m_Gamepads = new();

    /// <summary>Carries out what the game asked of the window, and passes on what the player did.</summary>
    public void Poll()
    {
        FollowRequests();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindowEvent(next);
            HandleInputEvent(next);
            m_Gamepads.Handle(next);
        }
    }

    private void HandleWindowEvent(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED
            or SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                ReportSize();
                // Has to follow the size report, because ToScreen counts from Screen.Height and
                // would otherwise use the old one.
                RepostMousePosition();
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                // This event concerns the size in the window's own units, which differ from pixels
                // on a dense display, so it is handled apart from the pixel sizes above.
                RememberSize();
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                // The window may have been switched from outside the game. Both flags take its
                // actual state, and the Screen setter also keeps it as a preference if it differs
                // from the one it had.
                Screen.IsFullScreen = m_IsFullScreen = next.Type == SDL_EVENT_WINDOW_ENTER_FULLSCREEN;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.SetFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Restoring and maximizing both count as the end of a pause.
                Stage.TellPause(next.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_KEYMAP_CHANGED:
                NameKeys();
                break;
        }
    }

    private void HandleInputEvent(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(next.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                // Posted one UTF-16 unit at a time, so a character such as an emoji arrives as two
                // events.
                foreach (var character in next.text.GetText() ?? "")
                    Devices.Post(InputEvent.ForText(character));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                PostMousePosition(next.motion.x, next.motion.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Devices.Post(InputEvent.ForMouseLeave());
                break;
            // The position goes first, so that the click lands where the pointer was at that
            // moment even if no motion event came before it. Buttons that Translate does not know,
            // such as the side ones, are dropped.
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when Translate(next.button.Button) is { } button:
                PostMousePosition(next.button.x, next.button.y);
                Devices.Post(InputEvent.ForMouseButton(button, next.button.down));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                PostMousePosition(next.wheel.mouse_x, next.wheel.mouse_y);
                Devices.Post(InputEvent.ForScroll(new Vector2(next.wheel.x, next.wheel.y)));
                break;
            case SDL_EVENT_FINGER_DOWN:
                PostTouch(next.tfinger, TouchPhase.Began);
                break;
            case SDL_EVENT_FINGER_MOTION:
                PostTouch(next.tfinger, TouchPhase.Moved);
                break;
            case SDL_EVENT_FINGER_UP:
                PostTouch(next.tfinger, TouchPhase.Ended);
                break;
            case SDL_EVENT_FINGER_CANCELED:
                PostTouch(next.tfinger, TouchPhase.Cancelled);
                break;
        }
    }

    private static void HandleKey(in SDL_KeyboardEvent stroke)
    {
        if (!Devices.Keyboard.Has((int)stroke.scancode))
            return;

        // Key shares its numbering with SDL's scancodes, which name a key's place and not its
        // letter.
        var key = (Key)stroke.scancode;
        // Either F11 or Enter with the left Alt. Such a press is kept from the game and its
        // repeats are swallowed, so holding F11 toggles once; the release is still posted, as
        // stroke.down is then false.
        var togglesFullScreen =
            stroke.down && (key == Key.F11 || (key == Key.Enter && (stroke.mod & SDL_Keymod.SDL_KMOD_LALT) != 0));
        if (!togglesFullScreen)
            Devices.Post(InputEvent.ForKey(key, stroke.down));
        else if (!stroke.repeat)
            Screen.IsFullScreen = !Screen.IsFullScreen;
    }

    // Positions are kept from the lower edge, which a resize moves: one under a pointer that stays put must follow.
    private void RepostMousePosition()
    {
        // With the pointer outside this window, SDL's mouse position would not be relative to it.
        if (SDL_GetMouseFocus() != m_Handle)
            return;

        float x,
            y;
        SDL_GetMouseState(&x, &y);
        Devices.Post(InputEvent.ForMousePlaced(ToScreen(x, y)));
    }

    private void PostMousePosition(float x, float y) => Devices.Post(InputEvent.ForMouseMove(ToScreen(x, y)));

    private Vector2 ToScreen(float x, float y)
    {
        // Turns window units into the game's pixels, which a resolution scale below 1 makes fewer.
        // With a pixel density of 2, a scale of 0.5 and a Screen.Height of 720, the factor is 1: y
        // = 0 at the top becomes 719, and y = 100 becomes 619.
        var density = SDL_GetWindowPixelDensity(m_Handle) * Screen.ResolutionScale;
        return new Vector2(x * density, Screen.Height - 1 - y * density);
    }

    /// <summary>
    /// SDL gives fingers as fractions of the window from its upper left, so Screen.Size alone
    /// scales them: (0.25, 0.25) on 1280 x 720 becomes (320, 540).
    /// </summary>
    private static void PostTouch(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        // A touch pad reports fingers too, but they are not places on the screen.
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            Devices.Post(
                InputEvent.ForTouch((long)finger.fingerID, phase, new Vector2(finger.x, 1f - finger.y) * Screen.Size)
            );
    }

    private static MouseButton? Translate(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    // Keys are bound by their place, but shown by what the player's layout prints on them.
    private static void NameKeys()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            // Compares by number, so it relies on the order of Key. Digits lie between Z and Minus
            // and keep the names they have, as do function and arrow keys.
            if (key is not (<= Key.Z or (>= Key.Minus and <= Key.Slash) or Key.ExtraBackslash))
                continue;

            // Asks for the key without modifiers: on a French layout the place of Key.Q is shown
            // as "A". Where SDL has no name for it, the earlier one stays.
            var printed = SDL_GetKeyFromScancode((SDL_Scancode)key, SDL_Keymod.SDL_KMOD_NONE, false);
            if (SDL_GetKeyName(printed) is { Length: > 0 } name)
                Devices.Keyboard[key].DisplayName = name;
        }
    }
}
