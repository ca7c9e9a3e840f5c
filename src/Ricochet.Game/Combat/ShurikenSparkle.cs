using Ricochet.Engine;

namespace Ricochet.Game.Combat;

/// <summary>The spark of a shuriken's bounce: gone half a second after it appears.</summary>
public sealed class ShurikenSparkle : Component
{
    public const float Lifetime = 0.5f;

    protected override void Start() => Destroy(SceneObject, Lifetime);
}
