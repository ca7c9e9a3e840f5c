using System.Numerics;
using Ricochet.Desktop.Input;
using Ricochet.Engine;
using SDL;
using static SDL.SDL3;

namespace Ricochet.Desktop.Window;

/// <summary>
/// Takes every event SDL has queued and hands it on: window changes to the controller, each mouse button,
/// motion, wheel turn and key change to the game's input queue in the order they happened (touch arrives as
/// SDL's mouse events), gamepads to their list and their left stick to the game. Alt+Enter and F11 toggle fullscreen; F12 asks for a screenshot.
/// </summary>
internal sealed unsafe class EventPump(GlWindow window, WindowController controller, InputEventQueue input, Gamepads gamepads)
{
    private readonly StickReading stick = new();

    public bool QuitRequested { get; private set; }

    /// <summary>Set by F12; the loop saves the next frame and clears it.</summary>
    public bool ScreenshotRequested { get; set; }

    public void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(e);
    }

    /// <summary>Sleeps until an event comes or the time is up, then takes everything queued (used while minimised).</summary>
    public void Wait(int milliseconds)
    {
        SDL_Event e;
        if (SDL_WaitEventTimeout(&e, milliseconds)) Handle(e);
        Pump();
    }

    private void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                controller.SyncScreen();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
            case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                controller.FullscreenChanged((SDL_EventType)e.type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                controller.SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                controller.SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMoved(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.button == SDL_BUTTON_LEFT) input.PointerButton(ToScreen(e.button.x, e.button.y), e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Key(e.key);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                gamepads.Added(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                gamepads.Removed(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                gamepads.Used(e.gbutton.which);
                if (KeyMap.Of((SDL_GamepadButton)e.gbutton.button) is { } padKey) input.KeyChanged(padKey, e.gbutton.down, InputDevice.Gamepad);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                Axis(e.gaxis);
                break;
        }
    }

    private void Key(in SDL_KeyboardEvent k)
    {
        if (k.repeat) return;
        bool down = k.down;
        var code = k.scancode;
        bool altHeld = (SDL_GetModState() & SDL_Keymod.SDL_KMOD_ALT) != 0;
        bool enter = code is SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER;
        if (down && (code == SDL_Scancode.SDL_SCANCODE_F11 || (enter && altHeld))) controller.ToggleFullscreen();
        if (down && code == SDL_Scancode.SDL_SCANCODE_F12) ScreenshotRequested = true;
        // Enter held with Alt belongs to the fullscreen toggle, not the game.
        if (enter && altHeld && down) return;
        if (KeyMap.Of(code) is { } key) input.KeyChanged(key, down);
    }

    private void Axis(in SDL_GamepadAxisEvent a)
    {
        var axis = (SDL_GamepadAxis)a.axis;
        if (axis != SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX && axis != SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY) return;
        if (stick.Read(a.which) is { } moved)
        {
            gamepads.Used(a.which);
            input.StickMoved(moved);
        }
    }

    /// <summary>SDL reports the mouse in window units, origin top left; the engine works in pixels from the bottom left.</summary>
    private Vector2 ToScreen(float x, float y)
    {
        var (ww, wh) = window.Size;
        var (pw, ph) = window.PixelSize;
        float px = x * pw / Math.Max(1, ww), py = y * ph / Math.Max(1, wh);
        return new Vector2(px, ph - py);
    }
}
