using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// One frame's input: a single pointer (went down, held, went up, screen position in pixels with the origin at the
/// bottom left), keys, the mouse wheel and a gamepad's left stick, and the device pressed last. A host or a test
/// script writes it before each frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public float WheelDelta { get; private set; }

    /// <summary>The left stick, each axis from -1 to 1, y up; zero inside the pad's dead zone.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>The device of the last press (or stick push); the pointer until anything else is used.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>Starts a frame: edges clear, held state and position stay.</summary>
    public void BeginFrame()
    {
        PointerDown = PointerUp = false;
        WheelDelta = 0f;
        Array.Clear(down);
        Array.Clear(up);
    }

    public void MovePointer(Vector2 screenPosition) => PointerPosition = screenPosition;

    /// <summary>Sets whether the pointer is pressed; a change raises the went-down or went-up edge.</summary>
    public void SetPointer(bool pressed)
    {
        if (pressed && !PointerHeld)
        {
            PointerDown = true;
            LastDevice = InputDevice.Pointer;
        }
        if (!pressed && PointerHeld) PointerUp = true;
        PointerHeld = pressed;
    }

    public void SetKey(Key key, bool pressed, InputDevice device = InputDevice.Keyboard)
    {
        int i = (int)key;
        if (pressed && !held[i])
        {
            down[i] = true;
            if (!IsWindowKey(key)) LastDevice = device;
        }
        if (!pressed && held[i]) up[i] = true;
        held[i] = pressed;
    }

    /// <summary>Keys of the window (frame time, fullscreen, screenshot) and the modifiers: pressing them plays nothing.</summary>
    private static bool IsWindowKey(Key key) =>
        key is Key.F3 or Key.F11 or Key.F12 or Key.LeftAlt or Key.RightAlt or Key.LeftShift or Key.RightShift;

    public void AddWheel(float delta) => WheelDelta += delta;

    /// <summary>Moves the left stick; pushing it out of the dead zone makes the gamepad the device in use.</summary>
    public void SetStick(Vector2 stick)
    {
        if (stick != Vector2.Zero) LastDevice = InputDevice.Gamepad;
        Stick = stick;
    }

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => down[(int)key];
    public bool GetKeyUp(Key key) => up[(int)key];
}
