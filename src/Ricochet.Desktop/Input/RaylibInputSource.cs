using System.Numerics;
using Raylib_cs;
using Ricochet.Engine;

namespace Ricochet.Desktop.Input;

/// <summary>
/// The window's mouse and keys as engine input: the left button is the pointer, its position in render pixels
/// with the origin at the bottom left. Enter held with Alt belongs to the fullscreen toggle, not the game.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib, KeyboardKey Alternative)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.Up, KeyboardKey.Up, KeyboardKey.Null),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
        (Key.PageUp, KeyboardKey.PageUp, KeyboardKey.Null),
        (Key.PageDown, KeyboardKey.PageDown, KeyboardKey.Null),
        (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Null),
        (Key.F3, KeyboardKey.F3, KeyboardKey.Null),
        (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
        (Key.F12, KeyboardKey.F12, KeyboardKey.Null),
        (Key.LeftAlt, KeyboardKey.LeftAlt, KeyboardKey.Null),
        (Key.RightAlt, KeyboardKey.RightAlt, KeyboardKey.Null),
    ];

    public static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    public void Poll(InputState state, long frame)
    {
        state.MovePointer(PointerInRenderPixels());
        state.SetPointer(Raylib.IsMouseButtonDown(MouseButton.Left));
        state.AddWheel(Raylib.GetMouseWheelMove());
        bool alt = AltHeld;
        foreach (var (key, main, alternative) in Keys)
        {
            bool down = Raylib.IsKeyDown(main) || (alternative != KeyboardKey.Null && Raylib.IsKeyDown(alternative));
            if (key == Key.Enter && alt) down = false;
            state.SetKey(key, down);
        }
    }

    /// <summary>raylib reports the mouse in window units; high-DPI windows render more pixels than that.</summary>
    private static Vector2 PointerInRenderPixels()
    {
        var mouse = Raylib.GetMousePosition();
        int sw = Math.Max(1, Raylib.GetScreenWidth()), sh = Math.Max(1, Raylib.GetScreenHeight());
        int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight();
        float x = mouse.X * rw / sw, y = mouse.Y * rh / sh;
        return new Vector2(x, rh - y);
    }
}
