using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Props;

/// <summary>A bomb box's blast: kills enemies, breaks boxes, sets off bomb boxes, frees hostages and removes ice outright.</summary>
public sealed class Explosion : Component
{
    public float power = 20f;

    protected override void Start() => Destroy(SceneObject, BlastRules.ZoneLifetime);

    protected override void OnTriggerEnter2D(Collider2D other) => BlastRules.Apply(BlastKind.BombBox, SceneObject, power, other.SceneObject);
}
