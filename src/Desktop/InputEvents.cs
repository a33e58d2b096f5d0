using SDL;
using static SDL.SDL3;

namespace Starwick.Desktop;

/// <summary>Passes the window's events on as fingers and the back key.</summary>
internal readonly struct InputEvents(InputQueue input, Letterbox letterbox)
{
    private const long Mouse = long.MinValue;

    /// <summary>By default SDL reports a touch as a click too, and a pen as both: each would be two fingers.</summary>
    public static void Configure()
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // A child does not know that a window must be clicked once before it listens.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    public void Pass(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(Mouse, new Vector2(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.Move(Mouse, letterbox.ToScreen(new Vector2(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(Mouse, letterbox.ToScreen(new Vector2(e.button.x, e.button.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Press(FingerOf(e.tfinger), PointOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                input.Move(FingerOf(e.tfinger), letterbox.ToScreen(PointOf(e.tfinger)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                input.Release(FingerOf(e.tfinger), letterbox.ToScreen(PointOf(e.tfinger)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.Cancel(FingerOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.CancelAll();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_ESCAPE && !e.key.repeat:
                input.PressBack();
                break;
        }
    }

    /// <summary>Two touch screens may number their fingers alike.</summary>
    private static long FingerOf(in SDL_TouchFingerEvent touch) => (long)touch.fingerID ^ ((long)touch.touchID << 32);

    private Vector2 PointOf(in SDL_TouchFingerEvent touch) => new Vector2(touch.x, touch.y) * letterbox.Window;

    private void Press(long finger, Vector2 point)
    {
        if (letterbox.Shows(point)) input.Press(finger, letterbox.ToScreen(point));
    }
}
