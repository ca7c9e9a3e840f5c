namespace Ricochet.Engine.Animation;

/// <summary>
/// Numbered tracks of animations applied to a skeleton in track order, so a higher track overrides what it keys.
/// Switching is instant: when an entry stops, what it keyed returns to the setup pose, then the tracks re-apply.
/// A non-looping entry with nothing queued holds its last pose. Events are collected while the tracks advance
/// and raised afterwards, in order, so handlers can change the state safely. An entry that has ended (its End
/// raised) is done with: once the events of that moment are all raised, it is cleared and handed out again by a
/// later play, so an idle figure that keeps changing animations allocates nothing.
/// </summary>
public sealed class AnimationState
{
    /// <summary>Animations shorter than this never loop or complete more than once (they would flood completions).</summary>
    private const float MinLoopDuration = 1e-4f;

    private readonly List<TrackEntry?> tracks = new();
    private readonly List<AnimationClip> stopped = new();
    private readonly List<PendingEvent> pending = new();
    private float timeScale = 1f;
    private bool draining;

    /// <summary>Entries made ahead or done with, handed out by the next plays instead of new ones.</summary>
    private Stack<TrackEntry>? spare;

    /// <summary>Entries ended during the current raising of events, kept until it is over.</summary>
    private readonly List<TrackEntry> ended = new();

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Speed of every track; negative or non-finite values are refused (read as 0 and 1).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    /// <summary>Raised for every entry's completion (see <see cref="TrackEntry.Complete"/>), after the entry's own handlers.</summary>
    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, AnimationEvent>? Event;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? End;

    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays an animation on a track now, replacing what plays there and dropping what was queued.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, AnimationClip animation, bool loop)
    {
        CheckTrack(trackIndex);
        var entry = NewEntry(trackIndex, animation, loop);
        EndCurrentAndQueue(trackIndex);
        SetCurrent(trackIndex, entry);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one of the track. The delay counts from the start of the previous
    /// entry; a delay of 0 or less means "when the previous one completes" (its end of the current loop for a
    /// loop) plus the delay. On an empty track it starts at once, after a positive delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, AnimationClip animation, bool loop, float delay)
    {
        CheckTrack(trackIndex);
        if (!float.IsFinite(delay)) delay = 0f;
        var entry = NewEntry(trackIndex, animation, loop);
        var last = GetCurrent(trackIndex);
        if (last == null)
        {
            entry.Delay = MathF.Max(0f, delay);
            SetCurrent(trackIndex, entry);
            Drain();
            return entry;
        }
        while (last.Next != null) last = last.Next;
        last.Next = entry;
        if (delay <= 0f)
        {
            float d = last.Animation.Duration;
            if (d < MinLoopDuration) delay += last.TrackTime;
            else if (last.Loop) delay += d * (1 + (int)(last.TrackTime / d));
            else delay += MathF.Max(d, last.TrackTime);
        }
        entry.Delay = MathF.Max(0f, delay);
        return entry;
    }

    /// <summary>Stops a track; what it keyed returns to the setup pose at the next <see cref="Apply"/>.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) == null) return;
        EndCurrentAndQueue(trackIndex);
        tracks[trackIndex] = null;
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i] != null) { EndCurrentAndQueue(i); tracks[i] = null; }
        Drain();
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times the time scales), then raises the events it crossed.</summary>
    public void Update(float delta)
    {
        if (!float.IsFinite(delta) || delta < 0f) delta = 0f;
        delta *= timeScale;
        for (int i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            if (entry != null) UpdateTrack(i, entry, delta);
        }
        Drain();
    }

    /// <summary>Poses the skeleton's bones and slots from the tracks (world transforms are left to the caller).</summary>
    public void Apply(Skeleton skeleton) => Apply(skeleton, 0UL);

    /// <summary><see cref="Apply(Skeleton)"/> leaving the place and turn of the bones in <paramref name="held"/> (a bit per bone index) as they stand.</summary>
    internal void Apply(Skeleton skeleton, ulong held)
    {
        if (held == 0UL)
        {
            foreach (var clip in stopped) clip.ResetToSetupPose(skeleton);
            stopped.Clear();
            foreach (var entry in tracks)
                if (entry != null && entry.Delay <= 0f) entry.Animation.Apply(skeleton, entry.AnimationTime);
            return;
        }
        foreach (var clip in stopped) clip.ResetToSetupPoseHolding(skeleton, held);
        stopped.Clear();
        foreach (var entry in tracks)
            if (entry != null && entry.Delay <= 0f) entry.Animation.ApplyHolding(skeleton, entry.AnimationTime, held);
    }

    /// <summary>What <see cref="Apply"/> would pose, left owed by the skeleton until something reads or writes its pose.</summary>
    internal void ApplyLater(Skeleton skeleton) => ApplyLater(skeleton, 0UL, null);

    /// <summary><see cref="ApplyLater(Skeleton)"/> holding the bones in <paramref name="held"/>, with the ragdoll's follow owed after it.</summary>
    internal void ApplyLater(Skeleton skeleton, ulong held, Ragdoll2D? ragdoll)
    {
        skeleton.OwePose(stopped, tracks, held, ragdoll);
        stopped.Clear();
    }

    private void UpdateTrack(int trackIndex, TrackEntry entry, float delta)
    {
        float step = delta * entry.TimeScale;
        if (entry.Delay > 0f)
        {
            entry.Delay -= step;
            if (entry.Delay > 0f) return;
            step = -entry.Delay;
            entry.Delay = 0f;
        }
        entry.TrackTime += step;
        CollectEvents(entry);
        // Hand over to queued entries whose start has come, carrying the time left over into each.
        while (entry.Next is { } next && entry.TrackTime >= next.Delay)
        {
            float over = entry.TrackTime - next.Delay;
            entry.Next = null;
            Stop(entry);
            next.Delay = 0f;
            next.TrackTime = over;
            SetCurrent(trackIndex, next);
            CollectEvents(next);
            entry = next;
        }
    }

    /// <summary>Queues the events and completions that lie after the entry's last advance, up to its track time.</summary>
    private void CollectEvents(TrackEntry entry)
    {
        float from = entry.EventTime, to = entry.TrackTime;
        if (to <= from) return;
        bool first = from < 0f;
        entry.EventTime = to;
        var clip = entry.Animation;
        float d = clip.Duration;
        if (!entry.Loop || d < MinLoopDuration)
        {
            QueueEventsIn(entry, 0f, from, to, first);
            if (from < d && to >= d) pending.Add(new PendingEvent(entry, null, PendingKind.Complete));
            return;
        }
        long loop = first ? 0 : (long)MathF.Floor(from / d);
        long lastLoop = (long)MathF.Floor(to / d);
        for (; loop <= lastLoop; loop++)
        {
            float start = loop * d;
            QueueEventsIn(entry, start, from, to, first && loop == 0);
            float end = start + d;
            if (end > from && end <= to) pending.Add(new PendingEvent(entry, null, PendingKind.Complete));
        }
    }

    private void QueueEventsIn(TrackEntry entry, float loopStart, float from, float to, bool includeStart)
    {
        // By index: a foreach through the read-only list would box an enumerator on every advance.
        var events = entry.Animation.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            float t = loopStart + e.Time;
            if (t > to) break;
            if (t > from || (includeStart && t >= 0f)) pending.Add(new PendingEvent(entry, e, PendingKind.Event));
        }
    }

    private void SetCurrent(int trackIndex, TrackEntry entry)
    {
        while (tracks.Count <= trackIndex) tracks.Add(null);
        tracks[trackIndex] = entry;
        pending.Add(new PendingEvent(entry, null, PendingKind.Start));
    }

    private void EndCurrentAndQueue(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current == null) return;
        Stop(current);
        for (var queued = current.Next; queued != null; queued = queued.Next)
            pending.Add(new PendingEvent(queued, null, PendingKind.End));
        current.Next = null;
    }

    private void Stop(TrackEntry entry)
    {
        stopped.Add(entry.Animation);
        pending.Add(new PendingEvent(entry, null, PendingKind.End));
    }

    private void Drain()
    {
        // A handler that sets or queues animations adds to the list; the running pass raises those too, in order.
        if (draining) return;
        draining = true;
        try
        {
            for (int i = 0; i < pending.Count; i++) Raise(pending[i]);
        }
        finally
        {
            pending.Clear();
            draining = false;
            Recycle();
        }
    }

    private void Recycle()
    {
        if (ended.Count == 0) return;
        spare ??= new Stack<TrackEntry>(ended.Count);
        foreach (var entry in ended)
        {
            entry.Retire();
            spare.Push(entry);
        }
        ended.Clear();
    }

    private void Raise(PendingEvent p)
    {
        switch (p.Kind)
        {
            case PendingKind.Start:
                p.Entry.RaiseStart();
                Start?.Invoke(p.Entry);
                break;
            case PendingKind.End:
                p.Entry.RaiseEnd();
                End?.Invoke(p.Entry);
                ended.Add(p.Entry);
                break;
            case PendingKind.Complete:
                p.Entry.RaiseComplete();
                Complete?.Invoke(p.Entry);
                break;
            case PendingKind.Event:
                p.Entry.RaiseEvent(p.Event!);
                Event?.Invoke(p.Entry, p.Event!);
                break;
        }
    }

    /// <summary>
    /// Makes room now for what the next plays need: <paramref name="entries"/> entries and the state's lists, so
    /// that a skeleton made at level build starts and changes its animations in play without allocating.
    /// </summary>
    public void MakeRoom(int entries)
    {
        spare ??= new Stack<TrackEntry>(Math.Max(entries, 4));
        for (int i = 0; i < entries; i++) spare.Push(new TrackEntry());
        if (tracks.Capacity < 4) tracks.Capacity = 4;
        if (stopped.Capacity < 4) stopped.Capacity = 4;
        if (pending.Capacity < 8) pending.Capacity = 8;
        if (ended.Capacity < 4) ended.Capacity = 4;
    }

    private TrackEntry NewEntry(int trackIndex, AnimationClip animation, bool loop) =>
        spare != null && spare.TryPop(out var entry) ? entry.Begin(trackIndex, animation, loop) : new TrackEntry(trackIndex, animation, loop);

    private AnimationClip Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no animation '{name}'.", nameof(name));

    private static void CheckTrack(int trackIndex)
    {
        if (trackIndex < 0) throw new ArgumentOutOfRangeException(nameof(trackIndex), "Track numbers start at 0.");
    }

    private enum PendingKind
    {
        Start,
        End,
        Complete,
        Event,
    }

    /// <summary>A notification waiting to be raised; <see cref="Event"/> is set for <see cref="PendingKind.Event"/> only.</summary>
    private readonly record struct PendingEvent(TrackEntry Entry, AnimationEvent? Event, PendingKind Kind);
}
