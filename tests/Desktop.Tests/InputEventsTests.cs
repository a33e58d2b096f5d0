/*
 * Feeds made-up SDL events through InputEvents and compares the touches that the game then sees.
 * Frame passes the events, steps the stage and reads Input, so what one call presses is still held
 * in the next. The mouse comes in window pixels from the top left and fingers in fractions of the
 * window; touches come out in game pixels from the bottom left.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Starwick.Desktop.Tests;

public sealed class InputEventsTests : IDisposable
{
    private readonly Stage stage = new(new Host());

    /// <summary>Half the game's size, with a bar of 130 above and below.</summary>
    private Vector2 window = new(960, 800);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// In the second row the scale is 0.5: x is 720 / 0.5 = 1440 and y is 1080 - (535 - 130) / 0.5
    /// = 270. In the third it is 2, with bars of 80 at the sides: (1040 - 80) / 2 = 480.
    /// </summary>
    [Theory]
    [InlineData(960, 800, 0, 130, 0, 1080)]
    [InlineData(960, 800, 720, 535, 1440, 270)]
    [InlineData(4000, 2160, 1040, 540, 480, 810)]
    public void A_click_lands_on_the_pixel_that_is_shown_there(int width, int height, int x, int y, int toX, int toY)
    {
        window = new Vector2(width, height);
        Assert.Equal([(TouchPhase.Began, new Vector2(toX, toY))], Frame(Button(x, y)));
    }

    [Fact]
    public void The_bars_and_the_right_button_take_no_press_and_a_drag_stops_at_the_edge()
    {
        Assert.Empty(Frame(Button(480, 100), Button(480, 400, SDLButton.SDL_BUTTON_RIGHT)));

        Frame(Button(480, 400));
        // This is left of the window and below the picture, which ends at y = 670, so both axes
        // stop at 0.
        var beyond = new SDL_Event { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = -50, y = 790 } };
        Assert.Equal([(TouchPhase.Moved, Vector2.Zero)], Frame(beyond));
    }

    [Fact]
    public void Fingers_go_their_own_ways_until_the_focus_is_lost()
    {
        Frame(Finger(SDL_EVENT_FINGER_DOWN, 1, 0.25f), Finger(SDL_EVENT_FINGER_DOWN, 2, 0.5f));
        // Finger 1 is listed first although its event came second.
        Assert.Equal(
            [(TouchPhase.Ended, new Vector2(480, 540)), (TouchPhase.Moved, new Vector2(1440, 540))],
            Frame(Finger(SDL_EVENT_FINGER_MOTION, 2, 0.75f), Finger(SDL_EVENT_FINGER_UP, 1, 0.25f)));
        Assert.Equal(
            [(TouchPhase.Cancelled, new Vector2(1440, 540))],
            Frame(new SDL_Event { type = (uint)SDL_EVENT_WINDOW_FOCUS_LOST }));
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, false, true)]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, true, false)]
    [InlineData(SDL_Keycode.SDLK_SPACE, false, false)]
    public void Escape_goes_back_once_however_long_it_is_held(SDL_Keycode key, bool repeat, bool goesBack)
    {
        Frame(new SDL_Event { key = new() { type = SDL_EVENT_KEY_DOWN, key = key, repeat = repeat } });
        Assert.Equal(goesBack, Input.BackPressed);
    }

    private static SDL_Event Button(float x, float y, SDLButton button = SDLButton.SDL_BUTTON_LEFT) =>
        new() { button = new() { type = SDL_EVENT_MOUSE_BUTTON_DOWN, button = (byte)button, x = x, y = y } };

    private static SDL_Event Finger(SDL_EventType type, ulong id, float x) =>
        new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)id, x = x, y = 0.5f } };

    private List<(TouchPhase, Vector2)> Frame(params SDL_Event[] events)
    {
        // Each event gets a new InputEvents, so a held touch has to be remembered outside that
        // object.
        foreach (var e in events) new InputEvents(stage.Input, new Letterbox(window)).Pass(e);
        stage.Step();
        return [.. Input.Touches.Select(touch => (touch.Phase, Vector2.Round(touch.Position)))];
    }
}
