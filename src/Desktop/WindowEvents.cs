/*
 * Drains the window library's event queue in one call and pushes what the game can use to Input,
 * in order of arrival. Pump asks Translate for each event's input, and Translate asks KeyOf for
 * the key. No state is kept between calls.
 */
using SDL;
using static SDL.SDL3;

namespace Rumblock.Desktop;

/// <summary>Hands the window's events to the game as input. Touches arrive as mouse events.</summary>
static unsafe class WindowEvents
{
    /// <returns>False once the player has closed the window.</returns>
    public static bool Pump(GameWindow window)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            // Leaves at once: events queued behind the close request are not read, while input
            // pushed earlier in this call stays pushed.
            if (e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                return false;
            // Null marks an event without a use here, which is dropped. An unlisted key is still
            // pushed, as Key.None.
            if (Translate(e, window) is { } input)
                Input.Push(input);
        }
        return true;
    }

    /// <summary>
    /// Buttons other than the left fail the guard and fall through to null. The wheel event's own x
    /// and y are scroll amounts, so the pointer's place comes from mouse_x and mouse_y.
    /// </summary>
    static InputEvent? Translate(in SDL_Event e, GameWindow window) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new(InputKind.PointerMove, window.ToScreenPoint(e.motion.x, e.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new(InputKind.PointerDown, window.ToScreenPoint(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT => new(InputKind.PointerUp, window.ToScreenPoint(e.button.x, e.button.y)),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new(InputKind.Wheel, window.ToScreenPoint(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: e.wheel.y),
        SDL_EventType.SDL_EVENT_KEY_DOWN => new(InputKind.KeyDown, Key: KeyOf(e.key.scancode)),
        SDL_EventType.SDL_EVENT_KEY_UP => new(InputKind.KeyUp, Key: KeyOf(e.key.scancode)),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new(InputKind.FocusLost),
        _ => null,
    };

    // By position, so that WASD is the same four keys on every layout.
    static Key KeyOf(SDL_Scancode code) => code switch
    {
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        _ => Key.None,
    };
}
