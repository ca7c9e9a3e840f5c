namespace Ricochet.Engine;

/// <summary>
/// Delayed and repeating calls by operation name, and delayed destroys, on scaled game time: frozen while the
/// time scale is 0. First in, first out among calls due at the same moment; a cancelled call never runs, even
/// when it fell due in the same frame; a call added while calls run waits for the next frame.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new();
    private readonly GameTime time;
    private long sequence;

    // No call falls due before this (a cancelled one may have set it early), and no call cancelled or left by a
    // destroyed object waits to be dropped: a frame before it needs no look through the calls.
    private double earliestDue = double.NegativeInfinity;
    private bool dropsWaiting;

    internal Scheduler(GameTime time) => this.time = time;

    public int PendingCount => entries.Count;

    internal void Add(Component owner, string operation, float delay, float period)
    {
        var action = ComponentTable.Bind(owner, operation, $"{owner.GetType().Name} has no parameterless operation '{operation}' to invoke.");
        Queue(new Entry(owner, null, operation, action, time.Time + Math.Max(0f, delay), period, sequence++));
    }

    internal void AddDelayedDestroy(SceneObject target, float delay) =>
        Queue(new Entry(null, target, "Destroy", target.Destroy, time.Time + delay, -1f, sequence++));

    /// <summary>An object has been destroyed: calls held for it are dropped by the next run.</summary>
    internal void ObjectDestroyed() => dropsWaiting = true;

    private void Queue(Entry e)
    {
        entries.Add(e);
        earliestDue = Math.Min(earliestDue, e.Due);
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
            e.Action();
        }
        due.Clear();
        // A call whose object has gone (a scene switch destroys without cancelling) would otherwise wait for its
        // due time, holding the old scene alive.
        entries.RemoveAll(static e => e.Cancelled || e.Owner is { IsDestroyed: true } || e.Target is { IsDestroyed: true });
        dropsWaiting = false;
        earliestDue = double.PositiveInfinity;
        foreach (var e in entries) earliestDue = Math.Min(earliestDue, e.Due);
    }

    internal void Clear()
    {
        entries.Clear();
        earliestDue = double.PositiveInfinity;
        dropsWaiting = false;
    }

    private sealed class Entry(Component? owner, SceneObject? target, string operation, Action action, double due, float period, long sequence)
    {
        public Component? Owner { get; } = owner;
        public SceneObject? Target { get; } = target;
        public string Operation { get; } = operation;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public float Period { get; } = period;
        public long Sequence { get; } = sequence;
        public bool Cancelled { get; set; }
    }
}
