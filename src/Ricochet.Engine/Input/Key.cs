namespace Ricochet.Engine;

/// <summary>
/// Keys the game listens to; hosts map their own key codes onto these. A gamepad's buttons arrive as the keys
/// they stand for (A as Enter, B as Escape, the pad as the arrows, the shoulders as the page keys, Start as
/// <see cref="Pause"/>), marked as coming from the gamepad (<see cref="InputState.LastDevice"/>).
/// </summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
    PageUp,
    PageDown,
    Backspace,
    F3,
    F11,
    F12,
    LeftAlt,
    RightAlt,
    R,
    Tab,
    LeftShift,
    RightShift,
    Pause,
}
