using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

/// <summary>Turns its object at a steady rate (a shuriken's star spinning in flight), on scaled time.</summary>
public sealed class Spin : Component
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public const float DefaultSpeed = 900f;

    public float Speed { get; set; } = DefaultSpeed;

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = (e.Z + Speed * Time.DeltaTime) % 360f };
    }
}
