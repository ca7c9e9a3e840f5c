namespace Ricochet.Game.Services.Vibration;

/// <summary>The vibration the game buzzes: none unless a host with a motor (or a test) sets one.</summary>
public static class DeviceVibration
{
    public static IVibration Device { get => GameRun.Current.Host.Vibration; set => GameRun.Current.Host.Vibration = value; }
}
