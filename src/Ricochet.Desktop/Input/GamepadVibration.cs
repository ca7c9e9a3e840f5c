using Raylib_cs;
using Ricochet.Game.Services.Vibration;

namespace Ricochet.Desktop.Input;

/// <summary>A desktop's only motor is a gamepad's: the first one plugged in rumbles, otherwise nothing happens.</summary>
internal sealed class GamepadVibration : IVibration
{
    private const int Gamepad = 0;

    /// <summary>Both motors at this strength (0 to 1) for this many seconds: about a phone's short buzz.</summary>
    private const float Strength = 0.6f;
    private const float Seconds = 0.25f;

    public void Vibrate()
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) return;
        Raylib.SetGamepadVibration(Gamepad, Strength, Strength, Seconds);
    }
}
