using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Props;

/// <summary>A cannon ball: flies at a constant speed and explodes on the first listed thing it meets, leaving a cannon-ball blast.</summary>
public sealed class CanonBall : Component
{
    /// <summary>A ball this far from the level's centre has left the level for good and is removed.</summary>
    public const float LeaveDistance = 40f;

    public float throwForce;

    public ObjectTemplate? explosionTemplate;

    private Rigidbody2D? body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void Start() => HoldSpeed();

    protected override void Update()
    {
        HoldSpeed();
        // Balls that miss every listed tag fly on; one that has left the level is only a cost.
        if (Transform.Position.XY().LengthSquared() > LeaveDistance * LeaveDistance) Destroy(SceneObject);
    }

    public void fly(Vector2 direction)
    {
        if (body != null) body.Velocity = direction.Normalized() * throwForce;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.SceneObject;
        switch (other.Tag)
        {
            case GameTags.Wall:
            case GameTags.Ground:
            case GameTags.BounceItem:
            case GameTags.MetalBox:
            case GameTags.Enemy:
                break;
            case GameTags.BombBox:
                if (other.GetComponent<BombBox>() is { } box) box.allowBlow = true;
                break;
            case GameTags.WoodenBox:
                other.GetComponent<WoodenBox>()?.breakBox();
                break;
            case GameTags.Hostage:
                other.GetComponent<Hostage>()?.winAnimation();
                break;
            case GameTags.Canon:
                Canon.shootThroughBody(other);
                break;
            case GameTags.IceCube:
                other.GetComponent<IceCube>()?.breakTheIce();
                break;
            default:
                return;
        }
        explode();
    }

    public void explode()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundExplosion);
        if (explosionTemplate != null) Instantiate(explosionTemplate, Transform.Position, Vector3.Zero);
        Destroy(SceneObject);
    }

    private void HoldSpeed()
    {
        if (body != null) body.Velocity = body.Velocity.Normalized() * throwForce;
    }
}
