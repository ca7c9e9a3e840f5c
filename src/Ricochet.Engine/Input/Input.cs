using System.Numerics;

namespace Ricochet.Engine;

/// <summary>The running engine's input for this frame, for game code.</summary>
public static class Input
{
    private static InputState State => EngineContext.Current.Input;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public static Vector3 MousePosition => new(State.PointerPosition, 0f);

    public static float MouseWheel => State.WheelDelta;
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>The gamepad's left stick, each axis from -1 to 1, y up.</summary>
    public static Vector2 Stick => State.Stick;

    /// <summary>What the player pressed last: the pointer, the keyboard or a gamepad.</summary>
    public static InputDevice LastDevice => State.LastDevice;

    public static bool ShiftHeld => State.GetKey(Key.LeftShift) || State.GetKey(Key.RightShift);
}
