using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Ricochet.Desktop.Input;

/// <summary>
/// A gamepad's left stick as the game wants it: both axes read together, y up, zero inside a round dead zone
/// (sticks never rest exactly at the centre) and scaled so the push grows from 0 at its edge to 1 at full tilt.
/// Only changes are handed on.
/// </summary>
internal sealed unsafe class StickReading
{
    private const float DeadZone = 0.2f;
    private Vector2 last;

    /// <summary>The stick's new place, or null when it has not moved as far as the game can tell.</summary>
    public Vector2? Read(SDL_JoystickID id)
    {
        var pad = SDL_GetGamepadFromID(id);
        if (pad == null) return null;
        var raw = new Vector2(
            SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX) / 32767f,
            -SDL_GetGamepadAxis(pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY) / 32767f);
        var stick = Shape(raw);
        if (stick == last) return null;
        last = stick;
        return stick;
    }

    private static Vector2 Shape(Vector2 raw)
    {
        float length = Math.Min(1f, raw.Length());
        if (length <= DeadZone) return Vector2.Zero;
        float push = (length - DeadZone) / (1f - DeadZone);
        // Small changes near rest are noise; the game needs a few hundred steps, not 32 thousand.
        var shaped = raw / raw.Length() * push;
        return new Vector2(MathF.Round(shaped.X, 2), MathF.Round(shaped.Y, 2));
    }
}
