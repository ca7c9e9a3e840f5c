using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;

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

    protected override void OnTriggerEnter2D(Collider2D other) => BlastRules.Apply(BlastKind.Canon, SceneObject, power, other.SceneObject);
}
