namespace Ricochet.Game.Services.Vibration;

/// <summary>The device's vibration motor: one short buzz per call.</summary>
public interface IVibration
{
    void Vibrate();
}

/// <summary>A desktop has no motor to buzz.</summary>
public sealed class NoVibration : IVibration
{
    public void Vibrate()
    {
    }
}
