using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Props;

/// <summary>A cannon ball's blast: lives as long as its "blowup"; kills, breaks, frees and breaks ice, but leaves bomb boxes alone.</summary>
public sealed class CanonExplosion : Component
{
    public SkeletonAnimation? mAnimation;

    public float power = 20f;

    protected override void Start()
    {
        mAnimation = GetComponent<SkeletonAnimation>();
        if (mAnimation == null) return;
        mAnimation.AnimationState.SetAnimation(0, "blowup", false);
        mAnimation.AnimationState.Complete += _ => Destroy(SceneObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (obj.GetComponent<StandEnemy>() is { } standEnemy) { standEnemy.killedByDynamite(SceneObject, power); return; }
        if (obj.Tag == "woodenBox") { obj.GetComponent<WoodenBox>()?.breakBox(); return; }
        if (obj.Tag == "hostage") { obj.GetComponent<Hostage>()?.winAnimation(); return; }
        if (obj.GetComponent<FlyEnemy>() is { } flyEnemy) { flyEnemy.killedByDynamite(SceneObject, power); return; }
        BlastRules.BreakIceThroughChild(obj);
    }
}
