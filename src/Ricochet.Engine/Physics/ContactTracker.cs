using System.Numerics;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Ricochet.Engine.Physics;

/// <summary>
/// Counts touching shape pairs per collider pair and turns the changes into enter and exit events once a step
/// is over. Aether's callbacks (inside the locked step), the own overlap test and the trigger sweep all feed
/// it; a pair that stops and starts touching between two reports (a body changing type) reports nothing.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Pairs a level has in contact at once, give or take: room made with the world, not in the middle of play.</summary>
    private const int ExpectedPairs = 64;

    /// <summary>Room for the events of a step in which every expected pair begins or ends (a blast among many objects).</summary>
    public const int ExpectedEvents = 2 * ExpectedPairs;

    private readonly Dictionary<(long, long), PairState> pairs = new(ExpectedPairs);
    private readonly List<PairState> dirty = new(ExpectedPairs);
    private readonly Stack<PairState> pool = new(ExpectedPairs);
    private readonly Dictionary<Contact, PairState> impulseWatch = new(ExpectedPairs / 4);
    private readonly ContactManager contacts;
    private readonly PostSolveDelegate postSolve;
    private long sequence;

    public ContactTracker(ContactManager contacts)
    {
        this.contacts = contacts;
        postSolve = OnPostSolve;
        contacts.BeginContact = OnBeginContact;
        contacts.EndContact = OnEndContact;
        for (int i = 0; i < ExpectedPairs; i++) pool.Push(new PairState());
    }

    /// <summary>Aether's begin-contact callback: one more touching shape pair.</summary>
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb) return true;
        var state = Get(ca, cb);
        state.Touching++;
        MarkDirty(state);
        if (state.Touching == 1 && !state.Reported && !state.HasData) Capture(state, contact, ca);
        return true;
    }

    /// <summary>Aether's end-contact callback (also raised when fixtures or bodies are removed).</summary>
    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb) return;
        impulseWatch.Remove(contact);
        Change(ca, cb, -1);
    }

    /// <summary>
    /// Adds up the solver's normal impulses of contacts that began in this step. Hooked up only while there
    /// are such contacts, since Aether otherwise reports every contact of every island.
    /// </summary>
    private void OnPostSolve(Contact contact, ContactVelocityConstraint constraint)
    {
        if (impulseWatch.Count == 0 || !impulseWatch.TryGetValue(contact, out var state)) return;
        int n = Math.Min(constraint.pointCount, 2);
        for (int i = 0; i < n; i++)
        {
            float impulse = constraint.points[i].normalImpulse;
            if (i == 0) state.Contact.Impulse0 += impulse; else state.Contact.Impulse1 += impulse;
        }
    }

    /// <summary>A shape pair found by the engine's own overlap test started (+1) or stopped (-1) touching.</summary>
    public void Change(Collider2D a, Collider2D b, int delta)
    {
        if (!pairs.TryGetValue(Key(a, b), out var state))
        {
            if (delta < 0) return;
            state = Get(a, b);
        }
        state.Touching = Math.Max(0, state.Touching + delta);
        if (state.Touching == 0 && !state.Reported) state.HasData = false;
        MarkDirty(state);
    }

    /// <summary>The sweep found a fast body crossing the trigger within one step.</summary>
    public void MarkPassed(Collider2D a, Collider2D b)
    {
        var state = Get(a, b);
        state.Passed = true;
        MarkDirty(state);
    }

    public bool IsInContact(Collider2D a, Collider2D b) =>
        pairs.TryGetValue(Key(a, b), out var s) && (s.Touching > 0 || s.Reported || s.Passed);

    /// <summary>Turns this step's net changes into events.</summary>
    public void Flush(List<PhysicsEvent> events)
    {
        foreach (var s in dirty)
        {
            s.Dirty = false;
            bool touching = s.Touching > 0;
            if (touching && !s.Reported)
            {
                s.EnteredAsTrigger = s.A.IsTrigger || s.B.IsTrigger;
                s.Reported = true;
                s.RigidbodyA = s.A.AttachedRigidbody;
                s.RigidbodyB = s.B.AttachedRigidbody;
                events.Add(MakeEvent(s, enter: true));
                s.HasData = false;
            }
            else if (!touching && s.Reported)
            {
                events.Add(MakeEvent(s, enter: false));
                Release(s);
            }
            else if (!touching && s.Passed)
            {
                s.EnteredAsTrigger = true;
                s.RigidbodyA = s.A.AttachedRigidbody;
                s.RigidbodyB = s.B.AttachedRigidbody;
                events.Add(MakeEvent(s, enter: true));
                events.Add(MakeEvent(s, enter: false));
                Release(s);
            }
            else if (!touching)
            {
                Release(s);
            }
            s.Passed = false;
        }
        dirty.Clear();
        impulseWatch.Clear();
        contacts.PostSolve = null;
    }

    private PhysicsEvent MakeEvent(PairState s, bool enter)
    {
        var e = new PhysicsEvent
        {
            Kind = s.EnteredAsTrigger
                ? enter ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.TriggerExit
                : enter ? PhysicsEventKind.CollisionEnter : PhysicsEventKind.CollisionExit,
            A = s.A,
            B = s.B,
            RigidbodyA = s.RigidbodyA,
            RigidbodyB = s.RigidbodyB,
            Sequence = sequence++,
        };
        if (enter && !s.EnteredAsTrigger && s.HasData) e.Contact = s.Contact;
        return e;
    }

    private void Capture(PairState state, Contact contact, Collider2D fixtureACollider)
    {
        state.HasData = true;
        state.Contact.Impulse0 = state.Contact.Impulse1 = 0f;
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
        {
            state.Contact.PointCount = 0;
            return;
        }
        contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        bool flipped = fixtureACollider != state.A;
        var n = normal.ToNumerics();
        state.Contact.Normal = flipped ? -n : n;
        state.Contact.PointCount = Math.Min(contact.Manifold.PointCount, 2);
        state.Contact.Point0 = points[0].ToNumerics();
        state.Contact.Point1 = points[1].ToNumerics();
        var at = points[0];
        var va = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref at).ToNumerics();
        var vb = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref at).ToNumerics();
        state.Contact.RelativeVelocity = flipped ? va - vb : vb - va;
        impulseWatch[contact] = state;
        contacts.PostSolve = postSolve;
    }

    private PairState Get(Collider2D a, Collider2D b)
    {
        if (!Precedes(a, b)) (a, b) = (b, a);
        var key = (a.CreationIndex, b.CreationIndex);
        if (pairs.TryGetValue(key, out var state)) return state;
        state = pool.Count > 0 ? pool.Pop() : new PairState();
        state.A = a;
        state.B = b;
        pairs.Add(key, state);
        return state;
    }

    private void MarkDirty(PairState state)
    {
        if (state.Dirty) return;
        state.Dirty = true;
        dirty.Add(state);
    }

    private void Release(PairState s)
    {
        pairs.Remove((s.A.CreationIndex, s.B.CreationIndex));
        s.Reset();
        pool.Push(s);
    }

    private static (long, long) Key(Collider2D a, Collider2D b) =>
        Precedes(a, b) ? (a.CreationIndex, b.CreationIndex) : (b.CreationIndex, a.CreationIndex);

    /// <summary>Pair order: lower object id first, then lower collider creation index.</summary>
    public static bool Precedes(Collider2D a, Collider2D b)
    {
        long ia = a.SceneObject.Id, ib = b.SceneObject.Id;
        return ia != ib ? ia < ib : a.CreationIndex < b.CreationIndex;
    }

    private sealed class PairState
    {
        public Collider2D A = null!;
        public Collider2D B = null!;
        public Rigidbody2D? RigidbodyA;
        public Rigidbody2D? RigidbodyB;
        public int Touching;
        public bool Reported;
        public bool Dirty;
        public bool Passed;
        public bool EnteredAsTrigger;
        public bool HasData;
        public ContactData Contact;

        public void Reset()
        {
            A = B = null!;
            RigidbodyA = RigidbodyB = null;
            Touching = 0;
            Reported = Dirty = Passed = EnteredAsTrigger = HasData = false;
            Contact.PointCount = 0;
            Contact.Impulse0 = Contact.Impulse1 = 0f;
        }
    }
}
