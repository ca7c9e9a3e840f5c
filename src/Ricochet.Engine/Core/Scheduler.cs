namespace Ricochet.Engine;

/// <summary>
/// Delayed and repeating calls by operation name, and delayed destroys, on scaled game time: frozen while the
/// time scale is 0. First in, first out among calls due at the same moment; a cancelled call never runs, even
/// when it fell due in the same frame; a call added while calls run waits for the next frame. Entries are
/// reused once done, and an operation is kept as the component table's own delegate, so adding a call in
/// the middle of play allocates nothing once the scheduler is warm.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Entry> entries = new(ReadyEntries);
    private readonly List<Entry> due = new(ReadyEntries);
    private readonly Stack<Entry> spare = new(ReadyEntries);
    private readonly GameTime time;
    private long sequence;

    // No call falls due before this (a cancelled one may have set it early), and no call cancelled or left by a
    // destroyed object waits to be dropped: a frame before it needs no look through the calls.
    private double earliestDue = double.NegativeInfinity;
    private bool dropsWaiting;

    /// <summary>Entries made with the engine, enough for the calls a level has waiting at once.</summary>
    private const int ReadyEntries = 32;

    internal Scheduler(GameTime time)
    {
        this.time = time;
        for (int i = 0; i < ReadyEntries; i++) spare.Push(new Entry());
    }

    public int PendingCount => entries.Count;

    internal void Add(Component owner, string operation, float delay, float period)
    {
        var call = ComponentTable.Find(owner, operation) ??
            throw new ArgumentException($"{owner.GetType().Name} has no parameterless operation '{operation}' to invoke.", nameof(operation));
        Queue(owner, null, operation, call, time.Time + Math.Max(0f, delay), period);
    }

    internal void AddDelayedDestroy(SceneObject target, float delay) => Queue(null, target, "Destroy", null, time.Time + delay, -1f);

    /// <summary>An object has been destroyed: calls held for it are dropped by the next run.</summary>
    internal void ObjectDestroyed() => dropsWaiting = true;

    private void Queue(Component? owner, SceneObject? target, string operation, Action<Component>? call, double due, float period)
    {
        var e = spare.Count > 0 ? spare.Pop() : new Entry();
        e.Owner = owner;
        e.Target = target;
        e.Operation = operation;
        e.Call = call;
        e.Due = due;
        e.Period = period;
        e.Sequence = sequence++;
        e.Cancelled = false;
        entries.Add(e);
        earliestDue = Math.Min(earliestDue, due);
    }

    internal void Cancel(Component owner, string? operation)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (operation == null || e.Operation == operation))
            {
                e.Cancelled = true;
                dropsWaiting = true;
            }
    }

    internal bool IsPending(Component owner, string? operation)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (operation == null || e.Operation == operation)) return true;
        return false;
    }

    /// <summary>Runs every call due by now that existed when this run began.</summary>
    internal void RunDue()
    {
        double now = time.Time;
        if (earliestDue > now + 1e-6 && !dropsWaiting) return;
        long limit = sequence;
        due.Clear();
        foreach (var e in entries)
            if (!e.Cancelled && e.Due <= now + 1e-6 && e.Sequence < limit) due.Add(e);
        if (due.Count > 1) due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in due)
        {
            if (e.Cancelled) continue;
            if (e.Owner != null && e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Target != null && e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Period >= 0f)
                e.Due += Math.Max(e.Period, 1e-4f);
            else
                e.Cancelled = true;
            if (e.Target != null) e.Target.Destroy();
            else e.Call!(e.Owner!);
        }
        due.Clear();
        // A call whose object has gone (a scene switch destroys without cancelling) would otherwise wait for its
        // due time, holding the old scene alive.
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Owner is { IsDestroyed: true } || e.Target is { IsDestroyed: true })
            {
                e.Clear();
                spare.Push(e);
            }
            else entries[kept++] = e;
        }
        entries.RemoveRange(kept, entries.Count - kept);
        dropsWaiting = false;
        earliestDue = double.PositiveInfinity;
        foreach (var e in entries) earliestDue = Math.Min(earliestDue, e.Due);
    }

    internal void Clear()
    {
        foreach (var e in entries)
        {
            e.Clear();
            spare.Push(e);
        }
        entries.Clear();
        earliestDue = double.PositiveInfinity;
        dropsWaiting = false;
    }

    private sealed class Entry
    {
        public Component? Owner;
        public SceneObject? Target;
        public string Operation = "";
        public Action<Component>? Call;
        public double Due;
        public float Period;
        public long Sequence;
        public bool Cancelled;

        /// <summary>Lets go of what the call held, so a spare entry keeps no scene alive.</summary>
        public void Clear()
        {
            Owner = null;
            Target = null;
            Call = null;
            Operation = "";
        }
    }
}
