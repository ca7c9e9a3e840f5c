/*
 * Caches components and starts the looping animation in Start, steps the position by direction in
 * Update, and turns the enemy round at range markers through the trigger callbacks. Death comes by
 * two routes: hit zones call headShot or bodyShot, which lower health and let checkState decide,
 * while heavy props and blasts go through KillEnd whatever the health. Both routes set
 * currentState to DEAD, pay the score, move the object to a non-colliding layer and schedule its
 * removal. A hit zone must call setCurrentCollider before reporting its hit, because checkState
 * reads that collider's velocity when the hit kills.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Data;
using Ricochet.Game.Level;
using Ricochet.Game.Props;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Combat;

/// <summary>
/// An enemy in the air: patrols left and right, up and down, or hovers. Every hit plays its death and ragdoll;
/// it dies when its health reaches 0 and otherwise flies on. Any moving heavy prop kills it.
/// </summary>
public sealed class FlyEnemy : Component, ICaughtInBlast
{
    public enum Direction
    {
        LEFT = 0,
        RIGHT = 1,
        UP = 2,
        DOWN = 3,
    }

    public enum State
    {
        FLYING = 0,
        DEAD = 1,
        IDLE = 2,
    }

    public int score;
    /// <summary>
    /// Last projectile to hit, stored by the hit zone; null until then, in which case the death
    /// push is zero.
    /// </summary>
    public Collider2D? currentImpactShuriken;
    public Ragdoll2D? ragdoll;
    public Direction currentDirection;
    public State currentState;
    public float movingSpeed;
    public SkeletonAnimation? mAnimation;
    public ILevelService? gameController;
    public bool isStay;
    public bool isVertical;
    public SceneObject? headShotDetect;
    public SceneObject? bodyShotDetect;
    public SceneObject? scorePos;
    public ObjectTemplate? bloodTemplate;
    /// <summary>
    /// Latch for turning: a vertical flip closes it and a trigger exit opens it again. Horizontal
    /// flips test it but leave it open.
    /// </summary>
    public bool allowToChangeDirection = true;
    public bool canAnimateIdle;
    public float idle2Time;

    private EnemyAttribute? attribute;

    private float Health
    {
        // Without an EnemyAttribute health reads 0 and writes are dropped, so the first hit kills.
        get => attribute?.health ?? 0f;
        set { if (attribute != null) attribute.health = value; }
    }

    protected override void Awake() => attribute = GetComponent<EnemyAttribute>();

    protected override void Start()
    {
        gameController = LevelService.Current;
        mAnimation = GetComponent<SkeletonAnimation>();
        // One more entry than a figure is made with: its dying (or freeing) animation then finds one ready in play.
        mAnimation?.AnimationState.MakeRoom(1);
        ragdoll = GetComponent<Ragdoll2D>();
        // The half turn about Y also points Transform.Right to the left, so Update can use one
        // formula for both sideways directions.
        if (currentDirection == Direction.LEFT) Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        else if (currentDirection == Direction.RIGHT) Transform.EulerAngles = Vector3.Zero;
        mAnimation?.AnimationState.SetAnimation(0, "Fly", true);
        // Patrolling enemies stop here, so the taunt timer exists only for hovering ones.
        if (!isStay) return;
        mAnimation?.AnimationState.SetAnimation(0, "Idle", true);
        int r1 = GameRandom.Range(0, 4), r2 = GameRandom.Range(0, 4);
        // Both offsets are drawn once: with idle2Time 4, r1 1 and r2 3, the first taunt comes
        // after 5 s and the rest 7 s apart.
        InvokeRepeating(nameof(idle2Animation), idle2Time + r1, idle2Time + r2);
        canAnimateIdle = true;
    }

    private void idle2Animation()
    {
        // The timer keeps running after death; without the DEAD test "Win" would replace "Dead" on
        // track 0.
        if (!canAnimateIdle || currentState == State.DEAD || mAnimation == null) return;
        mAnimation.AnimationState.SetAnimation(0, "Win", false);
        mAnimation.AnimationState.AddAnimation(0, "Idle", true, 0f);
    }

    protected override void Update()
    {
        float d = movingSpeed * Time.DeltaTime;
        Vector2 step;
        // Sideways flight needs all three conditions. Vertical flight is chosen by
        // currentDirection, so isVertical with LEFT or RIGHT moves nothing.
        if (currentState == State.FLYING && !isStay && !isVertical) step = Transform.Right * d;
        else if (currentDirection == Direction.DOWN) step = -Transform.Up * d;
        else if (currentDirection == Direction.UP) step = Transform.Up * d;
        else return;
        Transform.Position += new Vector3(step, 0f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag != GameTags.EnemyMovingRange) return;
        if (currentDirection == Direction.LEFT && allowToChangeDirection)
        {
            currentDirection = Direction.RIGHT;
            Transform.EulerAngles = Vector3.Zero;
        }
        else if (currentDirection == Direction.RIGHT && allowToChangeDirection)
        {
            currentDirection = Direction.LEFT;
            Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        }
        // A sideways flip above cannot reach these branches, since it leaves LEFT or RIGHT.
        // Closing the latch stops a second marker, entered before any exit, from reversing the
        // flight again.
        if (currentDirection == Direction.DOWN && allowToChangeDirection)
        {
            currentDirection = Direction.UP;
            allowToChangeDirection = false;
        }
        else if (currentDirection == Direction.UP && allowToChangeDirection)
        {
            currentDirection = Direction.DOWN;
            allowToChangeDirection = false;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other) => allowToChangeDirection = true;

    public void setCurrentCollider(Collider2D shuriken) => currentImpactShuriken = shuriken;

    public void headShot(float damage, Vector2 force) => Hit(damage, force, "headShot", 0f);

    public void bodyShot(float damage, Vector2 force) => Hit(damage, force, "bodyShot", 0.5f);

    private void Hit(float damage, Vector2 force, string bloodMarker, float bloodRise)
    {
        // A hit queued in the same step as the blast that killed it finds it already dead.
        if (currentState == State.DEAD) return;
        // Played before the health is known; if the enemy survives, checkState queues "Fly" behind
        // it.
        mAnimation?.AnimationState.SetAnimation(0, "Dead", false);
        EnemyRagdoll.knockBack(ragdoll, force);
        EnemyBlood.Spill(this, bloodTemplate, bloodMarker, bloodRise);
        Health -= damage;
        checkState();
    }

    /// <summary>
    /// With health 2 and damage 1, the first hit leaves 1 and the enemy flies on; the second leaves
    /// 0 and it dies. The guard against paying twice is in Hit, so call this only for a living
    /// enemy.
    /// </summary>
    public void checkState()
    {
        if (Health > 0f)
        {
            // Also turns an IDLE enemy back to FLYING.
            currentState = State.FLYING;
            mAnimation?.AnimationState.AddAnimation(0, "Fly", true, 0f);
            return;
        }
        currentState = State.DEAD;
        headShotDetect?.SetActive(false);
        AudioManager.instance?.playDeadSound();
        bodyShotDetect?.SetActive(false);
        calculateScore();
        disableCollision();
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.GravityScale = 1f;
            var impact = currentImpactShuriken?.AttachedRigidbody?.Velocity ?? Vector2.Zero;
            // Scaled down to a nudge: a velocity of (20, 0) gives a force of (0.02, 0).
            body.AddForce(impact / 1000f);
        }
        Destroy(SceneObject, StandEnemy.REMOVE_DELAY);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        switch (collision.SceneObject.Tag)
        {
            case GameTags.MetalBox:
            case GameTags.WoodenBox:
            case GameTags.WoodenBar:
            case GameTags.WoodenBarWithSteel:
            case GameTags.SpikeWheel:
            case GameTags.MetalBall:
                // Any movement counts here, whereas StandEnemy asks most props to exceed
                // CRUSH_SPEED.
                if (PropSpeed.IsMoving(PropSpeed.VelocityOf(collision.Rigidbody))) killedByObject();
                break;
        }
    }

    public void killedByObject()
    {
        if (currentState == State.DEAD) return;
        ragdoll?.Apply();
        KillEnd();
    }

    /// <summary>Every blast kills it.</summary>
    public bool caughtInBlast(BlastKind kind, SceneObject blast, float power)
    {
        killedByDynamite(blast, power);
        // True for a dead enemy too, unlike Hostage, which returns false once freed.
        return true;
    }

    /// <summary>A later blast still flings the body, but a dead enemy is not killed (nor paid for) again.</summary>
    public void killedByDynamite(SceneObject sourceObject, float power)
    {
        bool alreadyDead = currentState == State.DEAD;
        ragdoll?.Apply();
        EnemyRagdoll.throwFrom(ragdoll, Transform, sourceObject, power);
        if (!alreadyDead) KillEnd();
    }

    /// <summary>
    /// Leaves health untouched, so an enemy killed here may still have some; test currentState, not
    /// Health, to learn whether it is dead.
    /// </summary>
    private void KillEnd()
    {
        currentState = State.DEAD;
        mAnimation?.AnimationState.SetAnimation(0, "Dead", false);
        calculateScore();
        AudioManager.instance?.playDeadSound();
        disableBodyAndHeadDetect();
        disableCollision();
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body.GravityScale = 1f;
        Destroy(SceneObject, StandEnemy.REMOVE_DELAY);
    }

    private void calculateScore() => EnemyScore.Pay(gameController, score, scorePos);

    /// <summary>
    /// IDLE fails Update's FLYING test, which ends sideways flight.
    /// </summary>
    public void stopMoving() => currentState = State.IDLE;

    /// <summary>Plays "Win" once; taunting goes on (a hovering enemy keeps taunting after game over).</summary>
    public void winAnimation() => mAnimation?.AnimationState.SetAnimation(0, "Win", false);

    public void disableBodyAndHeadDetect() => EnemyHitZones.setActive(headShotDetect, bodyShotDetect, false);

    public void enableBodyAndHeadDetect() => EnemyHitZones.setActive(headShotDetect, bodyShotDetect, true);

    public void removeCollider() => EnemyHitZones.removeColliders(headShotDetect, bodyShotDetect);

    /// <summary>Only the layer changes: the body and colliders stay, and with gravity the body falls.</summary>
    public void disableCollision() => SceneObject.LayerName = GameLayers.DisableCollision;
}
