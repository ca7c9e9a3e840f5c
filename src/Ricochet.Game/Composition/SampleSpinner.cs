using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Composition;

/// <summary>Turns its object at a steady rate on scaled time.</summary>
public sealed class SampleSpinner : Component
{
    public float DegreesPerSecond { get; set; } = 90f;

    protected override void Update()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, Transform.Wrap(e.Z + DegreesPerSecond * Time.DeltaTime));
    }
}
