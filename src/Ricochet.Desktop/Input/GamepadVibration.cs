using Ricochet.Game.Services.Vibration;
using static SDL.SDL3;

namespace Ricochet.Desktop.Input;

/// <summary>A desktop's only motor is a gamepad's: the one used last rumbles, otherwise nothing happens.</summary>
internal sealed unsafe class GamepadVibration(Gamepads gamepads) : IVibration
{
    /// <summary>Both motors at this share of their strength for this long: about a phone's short buzz.</summary>
    private const float Strength = 0.6f;
    private const uint Milliseconds = 250;

    public void Vibrate()
    {
        var pad = gamepads.Current;
        if (pad == null) return;
        ushort motor = (ushort)(Strength * ushort.MaxValue);
        SDL_RumbleGamepad(pad, motor, motor, Milliseconds);
    }
}
