using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;

namespace Ricochet.Game.Props;

/// <summary>
/// Keeps a moving prop's velocity from the end of the last frame: the speed it had as it met whatever it touches
/// in this frame's physics step. Contacts are reported after the step has already answered them, when a prop
/// that ran into something solid has all but stopped, so speed tests read this instead.
/// </summary>
public sealed class ContactVelocity : Component
{
    private Rigidbody2D? body;

    public Vector2 velocity { get; private set; }

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void LateUpdate() => velocity = body?.Velocity ?? Vector2.Zero;
}
