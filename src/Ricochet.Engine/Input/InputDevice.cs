namespace Ricochet.Engine;

/// <summary>What the player last pressed with, so screens can name the right keys or buttons.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
