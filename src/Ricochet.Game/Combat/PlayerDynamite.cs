using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Level;
using Ricochet.Game.Props;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Combat;

/// <summary>
/// A thrown stick of dynamite: it bounces off hard things a few times and explodes on its last bounce or on a
/// target, leaving a dynamite blast; it hangs where it exploded until "blowup" has played.
/// </summary>
public sealed class PlayerDynamite : Component
{
    /// <summary>An exploded dynamite still here this long after exploding is removed, whatever its animation does.</summary>
    public const float REMOVE_AFTER_EXPLODING = 3f;

    public ObjectTemplate? explosion;
    public SkeletonAnimation? mAnimation;
    public float throwForce;
    public int MAX_BOUNCE = 4;
    public bool exploded;
    public int currentBounceCount;

    private readonly FlightWatch watch = new();
    private Rigidbody2D? body;
    private bool endedByWatch;
    private ILevelService? level;

    /// <summary>The completion handler, made with the dynamite (built ahead of its throw), so the throw's start makes none.</summary>
    private readonly Action<TrackEntry> onAnimationComplete;

    public PlayerDynamite() => onAnimationComplete = _ => destroyDynamite();

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        level = LevelService.Current;
    }

    protected override void Start()
    {
        currentBounceCount = MAX_BOUNCE;
        mAnimation ??= GetComponent<SkeletonAnimation>();
        if (mAnimation != null) mAnimation.AnimationState.Complete += onAnimationComplete;
    }

    public void fly(Vector2 direction)
    {
        if (body != null) body.Velocity = direction.Normalized() * throwForce;
    }

    protected override void Update()
    {
        // A dynamite that can no longer reach anything (left the field, lying still, flying for ever) goes off once,
        // so the level can be decided.
        if (exploded || endedByWatch || body == null) return;
        if (!watch.Expired(Transform.Position.XY(), body.Velocity, Time.DeltaTime)) return;
        endedByWatch = true;
        explode();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.SceneObject;
        if (bouncesOff(other.Tag))
        {
            Bounce();
            return;
        }
        switch (other.Tag)
        {
            case GameTags.Enemy:
            case GameTags.WoodenBox:
            case GameTags.IceCube:
            case GameTags.Hostage:
            case GameTags.BombBox:
                explode();
                break;
            case GameTags.Canon:
                Canon.shootThroughBody(other);
                explode();
                break;
        }
    }

    /// <summary>Hard things the stick bounces off; the aim guide asks it too.</summary>
    public static bool bouncesOff(string tag) =>
        tag is GameTags.Wall or GameTags.Ground or GameTags.MetalBox or GameTags.WoodenBar or GameTags.SpinWoodenBar;

    private void Bounce()
    {
        if (currentBounceCount <= 0) return;
        currentBounceCount--;
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundDynamiteBounce);
        if (currentBounceCount == 0) explode();
    }

    public void explode()
    {
        level?.shakeCam();
        exploded = true;
        mAnimation?.AnimationState.SetAnimation(0, "blowup", false);
        if (explosion != null) Instantiate(explosion, Transform.Position, Vector3.Zero);
        if (body != null)
        {
            body.Velocity = Vector2.Zero;
            body.IsKinematic = true;
        }
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundExplosion);
        if (!IsInvoking(nameof(removeExploded))) Invoke(nameof(removeExploded), REMOVE_AFTER_EXPLODING);
    }

    private void destroyDynamite()
    {
        if (exploded) Destroy(SceneObject);
    }

    /// <summary>The level waits for the dynamite to be gone; a "blowup" that never completes must not hold it up.</summary>
    private void removeExploded() => Destroy(SceneObject);
}
