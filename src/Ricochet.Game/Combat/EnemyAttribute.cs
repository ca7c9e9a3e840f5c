using Ricochet.Engine;

namespace Ricochet.Game.Combat;

/// <summary>An enemy's health: 1 plain, 2 with a shield, 3 with a shield and protection. Hits subtract; the enemies compare.</summary>
public sealed class EnemyAttribute : Component
{
    public float health;
}
