using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Props;

/// <summary>A wooden box: broken by shurikens, blasts, cannon balls, spike wheels and metal balls; a fast box frees a hostage.</summary>
public sealed class WoodenBox : Component, ICaughtInBlast, IHitByShuriken
{
    /// <summary>Speed (either axis, strictly) above which the box frees a hostage it runs into.</summary>
    public float FORCE_TO_DESTROY_OBJECTS;

    public SkeletonAnimation? mAnimation;

    private Rigidbody2D? body;

    protected override void Start()
    {
        body = GetComponent<Rigidbody2D>();
        mAnimation = GetComponent<SkeletonAnimation>();
        // The box plays nothing before "broke", so the first completion is the end of the break.
        if (mAnimation != null) mAnimation.AnimationState.Complete += _ => Destroy(SceneObject);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.SceneObject.Tag == GameTags.Hostage && PropSpeed.Exceeds(body, FORCE_TO_DESTROY_OBJECTS))
            collision.SceneObject.GetComponent<Hostage>()?.winAnimation();
    }

    public bool caughtInBlast(BlastKind kind, SceneObject blast, float power)
    {
        if (SceneObject.Tag != GameTags.WoodenBox) return false;
        breakBox();
        return true;
    }

    public void hitByShuriken()
    {
        if (SceneObject.Tag == GameTags.WoodenBox) breakBox();
    }

    public void breakBox()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundWoodenBoxBreak);
        mAnimation?.AnimationState.SetAnimation(0, "broke", false);
        disableCollision();
    }

    public void disableCollision() => SceneObject.LayerName = GameLayers.DisableCollision;
}
