using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

/// <summary>Grows its object from nothing with a small overshoot, so sparks and pop-ups punch in rather than appear.</summary>
public sealed class PopIn : Component
{
    private const float Overshoot = 1.25f;
    private float age;

    public float Seconds { get; set; } = 0.18f;

    protected override void Awake() => Apply(0f);

    protected override void Update()
    {
        age += Time.UnscaledDeltaTime;
        Apply(Math.Clamp(age / Seconds, 0f, 1f));
        if (age >= Seconds) Enabled = false;
    }

    private void Apply(float u)
    {
        // Up to the overshoot over the first two thirds, then settle back to full size.
        float s = u < 2f / 3f ? Overshoot * (u * 1.5f) : Overshoot + (1f - Overshoot) * ((u - 2f / 3f) * 3f);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
