using Ricochet.Game.Progress;

namespace Ricochet.Game.Services.Vibration;

/// <summary>The vibration the game buzzes: none unless a host with a motor (or a test) sets one.</summary>
public static class DeviceVibration
{
    public static IVibration Device { get => GameRun.Current.Host.Vibration; set => GameRun.Current.Host.Vibration = value; }

    /// <summary>A buzz needs both the remote switch and the player's own vibration setting.</summary>
    public static bool Allowed => GameConstant.canVibrate() && PlayerSettings.isVibrationOn();
}
