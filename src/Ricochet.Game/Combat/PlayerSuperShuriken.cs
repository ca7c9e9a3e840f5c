using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Combat;

/// <summary>
/// The heavy super shuriken: after the launch it flies as a plain body, breaks every wooden box it touches and
/// flies on, and ignores the character's ability.
/// </summary>
public sealed class PlayerSuperShuriken : Component
{
    public float throwForce;
    public float damage;
    public float headShotMultiplier;
    public int MAX_SHURIKEN_BOUNCE = 6;
    public int currentBounceCount;

    private Rigidbody2D? body;
    private readonly FlightWatch watch = new();

    private Rigidbody2D? Body => body ??= GetComponent<Rigidbody2D>();

    public void fly(Vector2 direction)
    {
        if (Body != null) Body.Velocity = direction.Normalized() * throwForce;
    }

    protected override void Start() => currentBounceCount = MAX_SHURIKEN_BOUNCE;

    /// <summary>Only watches for a flight that can no longer decide anything; the body flies on its own.</summary>
    protected override void Update()
    {
        if (Body != null && watch.Expired(Transform.Position.XY(), Body.Velocity, Time.DeltaTime)) destroyShuriken();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        switch (ShurikenContacts.collide(collision.SceneObject, piercesWood: true))
        {
            case ShurikenContacts.Outcome.Bounces:
                bounce();
                break;
            case ShurikenContacts.Outcome.Ends:
                destroyShuriken();
                break;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other) => ShurikenContacts.breakIceAbove(other);

    private void bounce()
    {
        if (currentBounceCount <= 0) return;
        currentBounceCount--;
        if (currentBounceCount == 0) destroyShuriken();
        ShurikenContacts.bounceSound();
    }

    public void destroyShuriken() => Destroy(SceneObject);
}
