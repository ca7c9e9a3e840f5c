namespace Ricochet.Engine.Physics;

/// <summary>
/// Delivers the step's contact and trigger events once the world is unlocked, in a stable order. An event is
/// dropped when either party is destroyed, about to be destroyed or inactive by the time its turn comes, so a
/// handler that destroys an object stops every later message about it; both sides of one event are told.
/// </summary>
internal sealed class MessageDispatcher
{
    private readonly Collision2D collision = new();

    public void Deliver(List<PhysicsEvent> events)
    {
        if (events.Count == 0) return;
        try
        {
            events.Sort(PhysicsEventOrder.Instance);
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

    private static bool Gone(Collider2D c)
    {
        if (c.IsDestroyed) return true;
        var obj = c.SceneObject;
        if (!obj.ActiveInHierarchy) return true;
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject.IsDestroyPending) return true;
        return false;
    }
}
