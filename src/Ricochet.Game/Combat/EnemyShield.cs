using Ricochet.Engine;

namespace Ricochet.Game.Combat;

/// <summary>A standing enemy's shield; bound to the end of its fade-out, so a knocked-off shield goes when it has faded.</summary>
public sealed class EnemyShield : Component
{
    public void destroyObject() => Destroy(SceneObject);
}
