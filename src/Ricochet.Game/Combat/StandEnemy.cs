using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Engine.UI;
using Ricochet.Game.Data;
using Ricochet.Game.Level;
using Ricochet.Game.Props;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Combat;

/// <summary>
/// An enemy on the ground, idle or walking between range markers. Hurt through its hit zones, crushed by fast
/// heavy props, killed outright by blasts; shielded and protected kinds lose their shield and protection first.
/// </summary>
public sealed class StandEnemy : Component, ICaughtInBlast
{
    public enum State
    {
        IDLE = 0,
        WALK = 1,
        DEAD = 2,
    }

    public enum Direction
    {
        LEFT = 0,
        RIGHT = 1,
    }

    /// <summary>A heavy prop kills when faster than this on either axis (strictly); a spike wheel at any speed.</summary>
    public const float CRUSH_SPEED = 1f;

    public const float REMOVE_DELAY = 3f;

    public int score;
    public Collider2D? currentImpactShuriken;
    public State enemyState;
    public SceneObject? scorePos;
    public SkeletonAnimation? mAnimation;
    public Direction currentDirection;
    public SceneObject? headShotDetect;
    public SceneObject? bodyShotDetect;
    public SceneObject? shieldShotDetect;
    public ILevelService? gameController;
    public SceneObject? shieldObject;
    public Ragdoll2D? ragdoll;
    public ObjectTemplate? bloodTemplate;
    public bool canAnimateIdle;
    public float idle2Time;
    public TrackEntry? removeProtectionTrack;
    public float movingSpeed;

    private EnemyAttribute? attribute;

    private float Health
    {
        get => attribute?.health ?? 0f;
        set { if (attribute != null) attribute.health = value; }
    }

    /// <summary>Made with the enemy, so losing the protection in play makes no delegate.</summary>
    private Action<TrackEntry>? protectionRemoved;

    protected override void Awake()
    {
        attribute = GetComponent<EnemyAttribute>();
        protectionRemoved = removeProtectionEvent;
    }

    protected override void Start()
    {
        gameController = LevelService.Current;
        mAnimation = GetComponent<SkeletonAnimation>();
        // One more entry than a figure is made with: its dying (or freeing) animation then finds one ready in play.
        mAnimation?.AnimationState.MakeRoom(1);
        ragdoll = GetComponent<Ragdoll2D>();
        if (enemyState != State.IDLE)
        {
            mAnimation?.AnimationState.SetAnimation(0, "Run", true);
        }
        else
        {
            mAnimation?.AnimationState.SetAnimation(0, "Idle", true);
            int r1 = GameRandom.Range(0, 4), r2 = GameRandom.Range(0, 4);
            InvokeRepeating(nameof(idle2Animation), idle2Time + r1, idle2Time + r2);
            canAnimateIdle = true;
        }
        if (shieldShotDetect != null) disableBodyAndHeadDetect();
        Face(currentDirection);
    }

    private void idle2Animation()
    {
        if (!canAnimateIdle || enemyState == State.DEAD || mAnimation == null) return;
        mAnimation.AnimationState.SetAnimation(0, "Win", false);
        mAnimation.AnimationState.AddAnimation(0, "Idle", true, 0f);
    }

    protected override void Update()
    {
        if (enemyState != State.WALK) return;
        var step = Transform.Right * (movingSpeed * Time.DeltaTime);
        Transform.Position += new Vector3(step, 0f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != GameTags.EnemyMovingRange) return;
        Face(currentDirection == Direction.RIGHT ? Direction.LEFT : Direction.RIGHT);
    }

    private void Face(Direction direction)
    {
        currentDirection = direction;
        Transform.EulerAngles = direction == Direction.RIGHT ? Vector3.Zero : new Vector3(0f, 180f, 0f);
    }

    public void setCurrentCollider(Collider2D shuriken) => currentImpactShuriken = shuriken;

    public void headShot(float damage, Vector2 force) => Hit(damage, force, "headShot", 0f);

    public void bodyShot(float damage, Vector2 force) => Hit(damage, force, "bodyShot", 0.5f);

    private void Hit(float damage, Vector2 force, string bloodMarker, float bloodRise)
    {
        // A hit queued in the same step as the blast that killed it finds it already dead.
        if (enemyState == State.DEAD) return;
        if (Health != 1f)
        {
            removeShield(damage, force);
            return;
        }
        mAnimation?.AnimationState.SetAnimation(3, "Dead", false);
        Health -= damage;
        checkState();
        EnemyRagdoll.knockBack(ragdoll, force);
        EnemyBlood.Spill(this, bloodTemplate, bloodMarker, bloodRise);
    }

    public void checkState()
    {
        if (Health > 0f)
        {
            mAnimation?.AnimationState.SetAnimation(2, enemyState != State.IDLE ? "Run" : "Idle", true);
            return;
        }
        enemyState = State.DEAD;
        disableBodyAndHeadDetect();
        var impact = currentImpactShuriken?.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        GetComponent<Rigidbody2D>()?.AddForce(impact * 50f);
        calculateScore();
        disableCollision();
        AudioManager.instance?.playDeadSound();
        Destroy(SceneObject, REMOVE_DELAY);
    }

    /// <summary>A hit on an enemy that still has its shield knocks the shield off instead of hurting it.</summary>
    public void removeShield(float damage, Vector2 force)
    {
        if (Health <= 1f) return;
        blowShield(force);
        // This path has no death test: a hit bigger than the shield must leave the enemy killable by the next one.
        Health = MathF.Max(Health - damage, 1f);
    }

    public void blowShield(Vector2 force)
    {
        if (shieldObject == null || shieldObject.IsDestroyed || shieldObject.IsDestroyPending) return;
        var follower = shieldObject.GetComponent<BoneFollower>();
        if (follower != null) follower.Enabled = false;
        // Off the enemy, so a walking or turning enemy no longer carries the falling shield along.
        shieldObject.Transform.SetParent(Transform.Parent, keepWorld: true);
        if (shieldObject.GetComponent<Rigidbody2D>() is { } body)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
            body.Velocity = force / 2f;
        }
        var fade = shieldObject.GetComponent<TweenAlpha>();
        if (fade != null) fade.Enabled = true;
    }

    public void removeProtection(float damage)
    {
        if (Health <= 2f) return;
        if (mAnimation != null)
        {
            removeProtectionTrack = mAnimation.AnimationState.SetAnimation(1, "mat khien", false);
            removeProtectionTrack.Complete += protectionRemoved;
        }
        // Protection is worth one stage whatever the hit, so the shield stage that follows still happens.
        Health = MathF.Max(Health - damage, 2f);
    }

    private void removeProtectionEvent(TrackEntry entry)
    {
        if (Health == 2f && mAnimation != null)
        {
            mAnimation.Skeleton.SetSkin("khong khien");
            mAnimation.AnimationState.SetAnimation(0, enemyState != State.IDLE ? "Run" : "Idle", true);
            shieldShotDetect?.SetActive(false);
        }
        entry.Complete -= protectionRemoved;
    }

    public void killedByObject()
    {
        if (enemyState == State.DEAD) return;
        KillStart();
        KillEnd();
    }

    /// <summary>Every blast kills it.</summary>
    public bool caughtInBlast(BlastKind kind, SceneObject blast, float power)
    {
        killedByDynamite(blast, power);
        return true;
    }

    /// <summary>A later blast still flings the body, but a dead enemy is not killed (nor paid for) again.</summary>
    public void killedByDynamite(SceneObject sourceObject, float power)
    {
        bool alreadyDead = enemyState == State.DEAD;
        if (!alreadyDead) KillStart();
        EnemyRagdoll.throwFrom(ragdoll, Transform, sourceObject, power);
        if (!alreadyDead) KillEnd();
    }

    private void KillStart()
    {
        if (Health >= 3f) mAnimation?.AnimationState.SetAnimation(0, "mat khien", false);
        if (Health >= 1f) mAnimation?.AnimationState.SetAnimation(3, "Dead", false);
        ragdoll?.Apply();
    }

    private void KillEnd()
    {
        calculateScore();
        enemyState = State.DEAD;
        disableBodyAndHeadDetect();
        disableCollision();
        AudioManager.instance?.playDeadSound();
        Destroy(SceneObject, REMOVE_DELAY);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var v = PropSpeed.VelocityOf(collision.Rigidbody);
        switch (collision.SceneObject.Tag)
        {
            case GameTags.SpikeWheel:
                if (PropSpeed.IsMoving(v)) killedByObject();
                break;
            case GameTags.MetalBox:
            case GameTags.WoodenBox:
            case GameTags.WoodenBar:
            case GameTags.WoodenBarWithSteel:
            case GameTags.MetalBall:
                if (PropSpeed.Exceeds(v, CRUSH_SPEED)) killedByObject();
                break;
        }
    }

    private void calculateScore() => EnemyScore.Pay(gameController, score, scorePos);

    public void stopMoving() => enemyState = State.IDLE;

    public void winAnimation()
    {
        mAnimation?.AnimationState.SetAnimation(0, "Win", false);
        canAnimateIdle = false;
    }

    public void disableBodyAndHeadDetect() => EnemyHitZones.setActive(headShotDetect, bodyShotDetect, false);

    public void enableBodyAndHeadDetect() => EnemyHitZones.setActive(headShotDetect, bodyShotDetect, true);

    public void disableCollision()
    {
        SceneObject.LayerName = GameLayers.DisableCollision;
        removeRigidBody();
    }

    private void removeRigidBody()
    {
        Destroy(GetComponent<Rigidbody2D>());
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
    }

    public void removeCollider() => EnemyHitZones.removeColliders(headShotDetect, bodyShotDetect);
}
