/*
 * Builds the small scenes shared by the physics tests and records the messages their objects get.
 * A test calls Host first, places objects with Box or Circle, gives them motion with Launch, and
 * attaches a MessageLog through Log before running frames. The tag given to a shape is what later
 * appears in the log lines, so expected messages are written with it.
 */
using System.Numerics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>Writes down every physics message its object receives, and can act on the first enter.</summary>
internal sealed class MessageLog : Component
{
    public readonly List<string> Lines = new();
    /// <summary>
    /// Filled by collision enters only, so its indexes do not match those of Lines once exits or
    /// triggers are logged.
    /// </summary>
    public readonly List<(Vector2 Normal, float Impulse, Vector2 RelativeVelocity, int Points)> Contacts = new();
    /// <summary>
    /// Called on each collision or trigger enter, after the line is written; a handler that should
    /// act once has to guard itself.
    /// </summary>
    public Action<MessageLog>? OnEnter;

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Lines.Add("enter " + collision.SceneObject.Tag);
        Contacts.Add((collision.Normal, collision.NormalImpulse, collision.RelativeVelocity, collision.ContactCount));
        OnEnter?.Invoke(this);
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => Lines.Add("exit " + collision.SceneObject.Tag);

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Lines.Add("trigger enter " + other.SceneObject.Tag);
        OnEnter?.Invoke(this);
    }

    protected internal override void OnTriggerExit2D(Collider2D other) => Lines.Add("trigger exit " + other.SceneObject.Tag);
}

internal static class PhysicsTestKit
{
    /// <summary>
    /// Adds a collider but no body, so the object stays put as scenery until a test adds a
    /// Rigidbody2D. The position is a world one; a test that wants the box under a parent sets the
    /// parent afterwards.
    /// </summary>
    public static SceneObject Box(string tag, Vector2 position, Vector2 size, bool trigger = false)
    {
        var obj = new SceneObject(tag) { Tag = tag };
        obj.Transform.Position = new Vector3(position, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    public static SceneObject Circle(string tag, Vector2 position, float radius, bool trigger = false)
    {
        var obj = new SceneObject(tag) { Tag = tag };
        obj.Transform.Position = new Vector3(position, 0f);
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A dynamic body with no gravity and no drag, already moving.</summary>
    public static Rigidbody2D Launch(SceneObject obj, Vector2 velocity, bool bullet = false)
    {
        // Adds a new body on each call, so it is meant for an object that has none yet.
        var rb = obj.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.AngularDrag = 0f;
        rb.IsBullet = bullet;
        rb.Velocity = velocity;
        return rb;
    }

    /// <summary>
    /// Messages go to the object that carries the log, so a body and its child collider each need
    /// their own.
    /// </summary>
    public static MessageLog Log(SceneObject obj) => obj.AddComponent<MessageLog>();

    public static HeadlessHost Host() => new();
}
