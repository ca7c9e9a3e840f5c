using Ricochet.Engine;

namespace Ricochet.Game.Combat;

/// <summary>A blood effect that removes itself once its particles have played out.</summary>
public sealed class BloodSplash : Component
{
    public float lifetime = 1f;

    protected override void Start() => Destroy(SceneObject, lifetime);
}
