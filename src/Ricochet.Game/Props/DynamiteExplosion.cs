using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Props;

/// <summary>The dynamite's blast (also left by the bomb character's shurikens): kills, breaks, frees, sets off bomb boxes, breaks ice.</summary>
public sealed class DynamiteExplosion : Component
{
    public float power = 20f;

    protected override void Start() => Destroy(SceneObject, BlastRules.ZoneLifetime);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (obj.GetComponent<StandEnemy>() is { } standEnemy) { standEnemy.killedByDynamite(SceneObject, power); return; }
        if (obj.Tag == "woodenBox") { obj.GetComponent<WoodenBox>()?.breakBox(); return; }
        if (obj.Tag == "hostage") { obj.GetComponent<Hostage>()?.winAnimation(); return; }
        if (obj.GetComponent<FlyEnemy>() is { } flyEnemy) { flyEnemy.killedByDynamite(SceneObject, power); return; }
        if (obj.Tag == "bombBox") { if (obj.GetComponent<BombBox>() is { } box) box.allowBlow = true; return; }
        BlastRules.BreakIceThroughChild(obj);
    }
}
