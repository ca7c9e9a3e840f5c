namespace Ricochet.Engine.Physics;

/// <summary>
/// Delivers the step's contact and trigger events once the world is unlocked, in a stable order; both sides of
/// one event are told. Destroying is deferred to the end of the frame, so an object a handler marks for
/// destruction still gets the rest of the step's events (one shuriken that touches two hostages in a step frees
/// both); an event is dropped only when either party is already destroyed or inactive when its turn comes.
/// </summary>
internal sealed class MessageDispatcher
{
    /// <summary>The order as a delegate made once: sorting by an IComparer makes a new delegate on every sort.</summary>
    private static readonly Comparison<PhysicsEvent> Order = PhysicsEventOrder.Instance.Compare;

    private readonly Collision2D collision = new();

    public void Deliver(List<PhysicsEvent> events)
    {
        if (events.Count == 0) return;
        try
        {
            events.Sort(Order);
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (Gone(e.A) || Gone(e.B)) continue;
                DeliverSide(e, receiverIsA: true);
                DeliverSide(e, receiverIsA: false);
            }
        }
        finally
        {
            events.Clear();
            collision.Clear();
        }
    }

    private void DeliverSide(in PhysicsEvent e, bool receiverIsA)
    {
        var own = receiverIsA ? e.A : e.B;
        var other = receiverIsA ? e.B : e.A;
        bool isCollision = e.Kind is PhysicsEventKind.CollisionEnter or PhysicsEventKind.CollisionExit;
        if (isCollision) collision.Fill(e, receiverIsA);
        Send(own.SceneObject, e.Kind, other);
        var body = receiverIsA ? e.RigidbodyA : e.RigidbodyB;
        if (body != null && !body.IsDestroyed && body.SceneObject != own.SceneObject)
            Send(body.SceneObject, e.Kind, other);
    }

    private void Send(SceneObject target, PhysicsEventKind kind, Collider2D other)
    {
        var components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case PhysicsEventKind.CollisionEnter: c.OnCollisionEnter2D(collision); break;
                case PhysicsEventKind.CollisionExit: c.OnCollisionExit2D(collision); break;
                case PhysicsEventKind.TriggerEnter: c.OnTriggerEnter2D(other); break;
                case PhysicsEventKind.TriggerExit: c.OnTriggerExit2D(other); break;
            }
        }
    }

    private static bool Gone(Collider2D c) => c.IsDestroyed || !c.SceneObject.ActiveInHierarchy;
}
