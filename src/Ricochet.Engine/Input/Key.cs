namespace Ricochet.Engine;

/// <summary>Keys the game listens to; hosts map their own key codes onto these.</summary>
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
}
