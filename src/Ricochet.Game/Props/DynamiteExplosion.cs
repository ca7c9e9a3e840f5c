using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Props;

/// <summary>The dynamite's blast (also left by the bomb character's shurikens): kills, breaks, frees, sets off bomb boxes, breaks ice.</summary>
public sealed class DynamiteExplosion : Component
{
    public float power = 20f;

    protected override void Start() => Destroy(SceneObject, BlastRules.ZoneLifetime);

    protected override void OnTriggerEnter2D(Collider2D other) => BlastRules.Apply(BlastKind.Dynamite, SceneObject, power, other.SceneObject);
}
