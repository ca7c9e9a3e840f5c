namespace Ricochet.Engine.Animation;

/// <summary>
/// One animation playing (or queued) on a track. Its events are raised on the main thread after the state
/// has advanced all tracks, so handlers may set and queue animations and change skins freely.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, AnimationClip animation, bool loop)
    {
        Animation = animation;
        Begin(trackIndex, animation, loop);
    }

    /// <summary>An entry made ahead, never played: it gets its animation when the state first hands it out.</summary>
    internal TrackEntry() => Animation = null!;

    /// <summary>What the entry plays; called once, on a new entry or on one made ahead.</summary>
    internal TrackEntry Begin(int trackIndex, AnimationClip animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        return this;
    }

    /// <summary>Back to the state of an entry never played, its handlers dropped: it has ended and will be handed out again.</summary>
    internal void Retire()
    {
        Animation = null!;
        Loop = false;
        Delay = 0f;
        TrackTime = 0f;
        TimeScale = 1f;
        Next = null;
        EventTime = -1f;
        Complete = null;
        Event = null;
        Start = null;
        End = null;
    }

    public int TrackIndex { get; private set; }
    public AnimationClip Animation { get; private set; }
    public bool Loop { get; set; }

    /// <summary>
    /// For a queued entry: seconds of the previous entry's track time after which this one starts.
    /// For the current entry: seconds still to wait before its time starts running.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Seconds this entry has played (keeps growing past the end and across loops).</summary>
    public float TrackTime { get; set; }

    /// <summary>Speed of this entry on top of the state's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Time within the animation: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (d <= 0f) return 0f;
            return Loop ? TrackTime % d : MathF.Min(TrackTime, d);
        }
    }

    /// <summary>True once the track time has reached the duration (the first completion).</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <summary>Raised at the end of the animation; for a loop at the end of every loop.</summary>
    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>Raised when the entry becomes current on its track.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised when the entry stops being current (replaced, followed by its queued entry, or cleared) or is dropped from the queue.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Track time already advanced through (events up to and including it have fired); negative before the first advance.</summary>
    internal float EventTime { get; set; } = -1f;

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(AnimationEvent e) => Event?.Invoke(this, e);
    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);

    public override string ToString() => $"{TrackIndex}: {Animation.Name}{(Loop ? " (loop)" : "")}";
}
