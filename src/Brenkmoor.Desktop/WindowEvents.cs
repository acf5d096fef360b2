/*
 * Translates SDL's events into the game's own input. Pump drains the queue through Dispatch, which
 * queues pointers, wheel, keys and text on game.Input and passes focus changes and quit requests
 * to the game itself. Mouse and finger positions arrive in different units, so each has a helper
 * that scales them before they are queued. Await lets a caller sleep between pumps without taking
 * the event that woke it.
 */
using System.Numerics;
using Brenkmoor.Engine;
using Brenkmoor.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Brenkmoor.Desktop;

/// <summary>Hands what happens to the window on to the game.</summary>
public sealed unsafe class WindowEvents(GameWindow window, Game game)
{
    /// <summary>
    /// Maps SDL's id of each finger now down to the pointer id that the game sees; entries last
    /// from touch down to lift or cancel.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> _fingers = [];
    /// <summary>
    /// Raised before use, so the first finger gets MouseId + 1 and isn't taken for the mouse.
    /// </summary>
    private int _lastFinger = Touch.MouseId;

    /// <summary>Takes every event that is waiting.</summary>
    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Dispatch(next);
        }

        // The size is read after every pump, so a resize needs no case in Dispatch.
        var size = window.Size;
        game.Screen.Resize(size.X, size.Y);
    }

    /// <summary>Sleeps until an event arrives, for so long at most.</summary>
    public static void Await(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    /// <summary>
    /// Unlisted keys become None, which Dispatch drops; the characters they type arrive separately
    /// as text input.
    /// </summary>
    private static Key KeyOf(in SDL_KeyboardEvent pressed) => pressed.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB or SDL_Keycode.SDLK_LEFT_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        SDL_Keycode.SDLK_F1 => Key.F1,
        SDL_Keycode.SDLK_F2 => Key.F2,
        SDL_Keycode.SDLK_F3 => Key.F3,
        _ => Key.None,
    };

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Windows reports AltGr, with which letters are typed, as Control and Alt together.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Alt cancels the shortcut: Control+V gives Control, but Control+Alt+V gives no modifier.
        var isShortcut = (held & shortcut) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
            | (isShortcut ? KeyModifiers.Control : 0);
    }

    private void Dispatch(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                game.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                game.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Mouse(TouchPhase.Moved, next.motion.x, next.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Mouse(next.button.down ? TouchPhase.Began : TouchPhase.Ended, next.button.x, next.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                game.Input.QueueWheel(new(next.wheel.x, next.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                // The id must be stored before Finger runs, because Finger ignores fingers it
                // can't look up.
                _fingers[next.tfinger.fingerID] = ++_lastFinger;
                Finger(TouchPhase.Began, next.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Finger(TouchPhase.Moved, next.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                var lifted = next.Type == SDL_EventType.SDL_EVENT_FINGER_UP;
                Finger(lifted ? TouchPhase.Ended : TouchPhase.Canceled, next.tfinger);
                // Removed only after the last phase is queued, which still needs the id.
                _fingers.Remove(next.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(next.key) is not Key.None and var key:
                game.Input.Queue(new KeyPressed(key, ModifiersOf(next.key.mod), next.key.repeat));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                game.Input.Queue(new TextTyped(next.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                game.Input.Queue(new TextComposing(next.edit.GetText() ?? ""));
                break;
        }
    }

    /// <summary>
    /// SDL gives the mouse in window coordinates, so at a density of 2 the point (100, 50) becomes
    /// pixel (200, 100).
    /// </summary>
    private void Mouse(TouchPhase phase, float x, float y) =>
        game.Input.QueuePointer(Touch.MouseId, phase, new Vector2(x, y) * window.PixelDensity);

    /// <summary>
    /// SDL gives fingers as fractions of the window, so (0.5, 0.25) on a 1600 by 800 screen becomes
    /// (800, 200).
    /// </summary>
    private void Finger(TouchPhase phase, in SDL_TouchFingerEvent finger)
    {
        if (_fingers.TryGetValue(finger.fingerID, out var id))
        {
            game.Input.QueuePointer(id, phase, new Vector2(finger.x, finger.y) * game.Screen.Size);
        }
    }
}
