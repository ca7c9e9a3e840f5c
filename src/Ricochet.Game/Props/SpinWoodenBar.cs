using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Props;

/// <summary>A plank that turns at a constant rate about its own axis: speed × 100 degrees per second.</summary>
public sealed class SpinWoodenBar : Component
{
    public Vector3 direction = new(0f, 0f, 1f);

    public float speed = 1f;

    private Rigidbody2D? body;

    protected override void Start() => body = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        var turn = direction * (speed * Time.DeltaTime * 100f);
        if (body is { BodyType: RigidbodyType2D.Kinematic })
        {
            // A kinematic bar turned through its body sweeps what it meets instead of jumping into it.
            float sense = Transform.IsMirrored ? -1f : 1f;
            body.MoveRotation(body.Rotation + sense * turn.Z);
        }
        else
        {
            Transform.LocalEulerAngles += turn;
        }
    }
}
