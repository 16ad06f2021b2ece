/*
 * Empties SDL's event queue on each call to Drain and turns the events it knows into calls on the
 * stage, its input, the presenter or the window. Pointer positions pass through ToCanvas on the
 * way. A quit event only sets WantsQuit, which stays set for the caller to read.
 */
using System.Numerics;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tarvelo.Desktop.Window;

/// <summary>Hands SDL's events to the stage.</summary>
/// <param name="wake">The type of the event that ends the frame loop's sleep, which carries nothing.</param>
sealed unsafe class EventPump(GameWindow window, Presenter presenter, Stage stage, uint wake)
{
    /// <summary>
    /// The pause state last told to the stage, which SetPaused compares with the new one.
    /// </summary>
    bool paused;

    public bool WantsQuit { get; private set; }

    /// <returns>Whether there were any events but a wake.</returns>
    public bool Drain()
    {
        var any = false;
        for (SDL_Event next; SDL_PollEvent(&next);)
        {
            // Wakes alone give false. Any other event counts, even one that Handle has no case
            // for.
            if (next.type == wake)
                continue;

            any = true;
            Handle(next);
        }

        return any;
    }

    void Handle(in SDL_Event e)
    {
        var input = stage.Input;
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(ToCanvas(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_X1:
                input.Press(Key.Back);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Only the horizontal part changes sign: a wheel of (1, 2) reaches the input as
                // (-1, 2).
                input.Wheel(ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(-e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.PointerLeave();
                break;
            // A key that translates to null matches no case and is dropped; typed text comes
            // separately, as SDL_EVENT_TEXT_INPUT.
            case SDL_EVENT_KEY_DOWN when KeyMap.Translate(e.key.key, e.key.mod, e.key.repeat) is { } key:
                input.Press(key, shift: (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EVENT_TEXT_INPUT when PtrToStringUTF8(e.text.text) is { } text:
                input.Type(text);
                break;
            case SDL_EVENT_DROP_FILE when PtrToStringUTF8(e.drop.data) is { } path:
                stage.NotifyFileDropped(path);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                stage.NotifyFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Restored and maximized both mean that the window is no longer minimized, so
                // either one ends a pause.
                SetPaused(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                presenter.OnResized();
                break;
            case SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED or SDL_EVENT_DISPLAY_DESKTOP_MODE_CHANGED
                or SDL_EVENT_DISPLAY_ADDED or SDL_EVENT_DISPLAY_REMOVED:
                window.OnDisplayChanged();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                presenter.OnExposed();
                break;
            case SDL_EVENT_QUIT:
                // Drain keeps polling after this, so events queued behind the quit are still
                // handled.
                WantsQuit = true;
                break;
        }
    }

    void SetPaused(bool minimized)
    {
        // A window can be maximized, or restored from that, without having been minimized; the
        // stage then hears nothing, as its state is unchanged.
        if (paused == minimized)
            return;

        paused = minimized;
        stage.NotifyPause(paused);
    }

    /// <summary>
    /// SDL gives positions in window coordinates, which can differ from pixels on a scaled display,
    /// so they become pixels before the viewport maps them.
    /// </summary>
    Vector2 ToCanvas(float x, float y) => presenter.Viewport.ToCanvas(window.ToPixels(x, y));
}
