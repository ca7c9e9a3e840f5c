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
}
