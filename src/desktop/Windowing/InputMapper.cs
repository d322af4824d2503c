/*
 * Translates one SDL event into at most one game input, with null for events the game has no use
 * for. Mouse and Finger bring their different coordinates to window pixels, which the viewport
 * carries onto the game's screen, where y points up.
 */
using System.Numerics;
using SDL;
using ZaroLin.Platform;
using static SDL.SDL_EventType;

namespace ZaroLin.Desktop;

/// <summary>Turns the mouse, touches and the Escape key into the game's input.</summary>
public static class InputMapper
{
    /// <summary>
    /// The right-button drag must stand before plain motion, which would otherwise take it as a
    /// Move. Its y is negated to point up as positions do: a motion of (3, 5) at density 2 pans by
    /// (6, -10).
    /// </summary>
    public static InputEvent? Map(in SDL_Event e, Viewport viewport) => e.Type switch
    {
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            Mouse(e.button.down ? InputKind.Press : InputKind.Release, e, viewport, new(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_MOTION when e.motion.state.HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_RMASK) =>
            Mouse(InputKind.Pan, e, viewport, new(e.motion.x, e.motion.y), new Vector2(e.motion.xrel, -e.motion.yrel) * viewport.Density),
        SDL_EVENT_MOUSE_MOTION => Mouse(InputKind.Move, e, viewport, new(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_WHEEL => Mouse(InputKind.Wheel, e, viewport, new(e.wheel.mouse_x, e.wheel.mouse_y), new(0f, e.wheel.y)),
        SDL_EVENT_FINGER_DOWN => Finger(InputKind.Press, e, viewport),
        SDL_EVENT_FINGER_MOTION => Finger(InputKind.Move, e, viewport),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Finger(InputKind.Release, e, viewport),
        SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_ESCAPE && !e.key.repeat => new InputEvent(InputKind.Back),
        _ => null,
    };

    /// <summary>
    /// SDL stamps events in nanoseconds.
    /// </summary>
    public static double Seconds(in SDL_Event e) => e.common.timestamp / 1e9;

    /// <summary>
    /// Mouse positions come in window units, so the density turns them into pixels first.
    /// </summary>
    private static InputEvent Mouse(InputKind kind, in SDL_Event e, Viewport viewport, Vector2 at, Vector2 delta = default) =>
        new(kind, viewport.ToScreen(at * viewport.Density), Seconds(e), Delta: delta);

    /// <summary>
    /// Touch positions are fractions of the window, so its size in pixels scales them and the
    /// density plays no part.
    /// </summary>
    private static InputEvent Finger(InputKind kind, in SDL_Event e, Viewport viewport) => new(
        kind,
        viewport.ToScreen(new(e.tfinger.x * viewport.WindowWidth, e.tfinger.y * viewport.WindowHeight)),
        Seconds(e),
        Finger: (long)e.tfinger.fingerID);
}
