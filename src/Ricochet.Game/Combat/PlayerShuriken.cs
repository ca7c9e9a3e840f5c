using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Level;

namespace Ricochet.Game.Combat;

/// <summary>
/// The single shuriken (also each star of the fan): flies at a held speed, bounces off walls, ground and bounce
/// items until its budget is spent, and ends on what it breaks or frees. Hit zones read its damage.
/// </summary>
public sealed class PlayerShuriken : Component
{
    public float throwForce;
    public float damage;
    public float headShotMultiplier;
    public int MAX_SHURIKEN_BOUNCE = 6;
    public int NINJA_POWERFUL_BONUS_BOUNCE = 10;
    public ObjectTemplate? sparkTemplate;
    public int currentBounceCount;
    public ObjectTemplate? shurikenExplosion;

    private Rigidbody2D? body;
    private readonly FlightWatch watch = new();
    private bool ended;
    private ILevelService? level;

    private Rigidbody2D? Body => body ??= GetComponent<Rigidbody2D>();

    public void fly(Vector2 direction)
    {
        if (GameController.currentAbility == PlayerController.PlayerAbility.POWERFUL) MAX_SHURIKEN_BOUNCE += NINJA_POWERFUL_BONUS_BOUNCE;
        if (Body != null) Body.Velocity = direction.Normalized() * throwForce;
    }

    protected override void Awake() => level = LevelService.Current;

    protected override void Start() => currentBounceCount = MAX_SHURIKEN_BOUNCE;

    protected override void Update()
    {
        if (Body == null) return;
        var velocity = Body.Velocity.Normalized() * throwForce;
        Body.Velocity = velocity;
        if (watch.Expired(Transform.Position.XY(), velocity, Time.DeltaTime)) destroyShuriken();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        switch (ShurikenContacts.collide(collision.SceneObject, piercesWood: false))
        {
            case ShurikenContacts.Outcome.Bounces:
                bounce(collision);
                break;
            case ShurikenContacts.Outcome.Ends:
                destroyShuriken();
                break;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => ShurikenContacts.breakIceAbove(other);

    private void bounce(Collision2D collision)
    {
        if (currentBounceCount <= 0) return;
        currentBounceCount--;
        var point = collision.ContactCount > 0 ? collision.GetContact(0).Point : Transform.Position.XY();
        sparkTemplate?.Instantiate(new Vector3(point, 0f), Vector3.Zero);
        if (currentBounceCount == 0) destroyShuriken();
        ShurikenContacts.bounceSound();
    }

    /// <summary>Every end of a single shuriken passes here; with the bomb character it ends in a blast.</summary>
    public void destroyShuriken()
    {
        if (ended) return;
        ended = true;
        if (GameController.currentAbility == PlayerController.PlayerAbility.BOMB)
        {
            shurikenExplosion?.Instantiate(Transform.Position, Vector3.Zero);
            level?.shakeCam();
        }
        Destroy(SceneObject);
    }
}
