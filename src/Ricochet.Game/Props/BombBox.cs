using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Level;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Props;

/// <summary>
/// A crate of explosives: once set off it counts down <see cref="delayedTime"/> of game time, then blows up,
/// leaving a bomb-box blast that sets off its neighbours.
/// </summary>
public sealed class BombBox : Component, ICaughtInBlast, IHitByShuriken, ICrushed
{
    /// <summary>The countdown every box gets back after blowing up.</summary>
    public const float Countdown = 0.1f;

    public ObjectTemplate? explosionEffect;

    public SkeletonAnimation? mAnimation;

    public bool allowBlow;

    public float delayedTime = Countdown;

    private ILevelService? level;

    /// <summary>Made once, so blowing up adds no new delegate to the animation's completion.</summary>
    private Action<TrackEntry>? destroyWhenBlown;

    protected override void Awake()
    {
        level = LevelService.Current;
        destroyWhenBlown = _ => Destroy(SceneObject);
        // Its one change of animation, the blow-up, then finds its entry ready.
        GetComponent<SkeletonAnimation>()?.AnimationState.MakeRoom(1);
    }

    protected override void Start()
    {
        mAnimation = GetComponent<SkeletonAnimation>();
        allowBlow = false;
    }

    protected override void Update()
    {
        if (!allowBlow) return;
        delayedTime -= Time.DeltaTime;
        if (delayedTime > 0f) return;
        delayedTime = Countdown;
        allowBlow = false;
        delayedBlow();
    }

    /// <summary>Sets the box off; setting it off again during the countdown changes nothing.</summary>
    public void blow() => allowBlow = true;

    /// <summary>Bomb-box and dynamite blasts set it off; a cannon ball's blast leaves it alone.</summary>
    public bool caughtInBlast(BlastKind kind, SceneObject blast, float power)
    {
        if (kind == BlastKind.Canon || SceneObject.Tag != GameTags.BombBox) return false;
        blow();
        return true;
    }

    public void hitByShuriken() => crushed();

    public void crushed()
    {
        if (SceneObject.Tag == GameTags.BombBox) blow();
    }

    public void delayedBlow()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundBombBox);
        mAnimation?.AnimationState.SetAnimation(0, "blowup2", false);
        if (explosionEffect != null) Instantiate(explosionEffect, Transform.Position, Vector3.Zero);
        if (mAnimation != null) mAnimation.AnimationState.Complete += destroyWhenBlown;
        level?.shakeCam();
        // Out of the colliding layers before the next step, so the box's own blast cannot set it off again.
        disableCollision();
    }

    public void disableCollision() => SceneObject.LayerName = GameLayers.DisableCollision;
}
