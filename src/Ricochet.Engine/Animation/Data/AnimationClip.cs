namespace Ricochet.Engine.Animation;

/// <summary>
/// One animation of a skeleton: its timelines, its events sorted by time, and its duration (the loop length
/// and the moment it completes).
/// </summary>
public sealed class AnimationClip
{
    private readonly Timeline[] timelines;
    private readonly AnimationEvent[] events;

    /// <summary>For each timeline, the bone whose place or turn it keys, or -1.</summary>
    private readonly int[] placedBones;

    /// <summary>For each timeline, the bone it keys anything of, or -1: posing one bone's chain asks it of every timeline.</summary>
    private readonly int[] keyedBones;

    internal AnimationClip(string name, float duration, IEnumerable<Timeline> timelines, IEnumerable<AnimationEvent> events)
    {
        Name = name;
        Duration = duration;
        this.timelines = timelines.ToArray();
        this.events = events.OrderBy(e => e.Time).ToArray();
        placedBones = Array.ConvertAll(this.timelines, t => t.KeysPlace ? t.KeyedBone : -1);
        keyedBones = Array.ConvertAll(this.timelines, t => t.KeyedBone);
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines => timelines;

    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Poses what the timelines key at <paramref name="time"/> seconds into the animation.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var t in timelines) t.Apply(skeleton, time);
    }

    /// <summary>Puts everything this animation keys back to the setup pose (used when it stops playing).</summary>
    public void ResetToSetupPose(Skeleton skeleton)
    {
        foreach (var t in timelines) t.ResetToSetupPose(skeleton);
    }

    /// <summary>
    /// <see cref="Apply(Skeleton, float)"/> for the bones in <paramref name="bones"/> (a bit per bone index) only,
    /// leaving the place and turn of those in <paramref name="held"/> as they stand.
    /// </summary>
    internal void Apply(Skeleton skeleton, float time, ulong bones, ulong held = 0UL)
    {
        for (int i = 0; i < timelines.Length; i++)
            if (Keys(keyedBones[i], bones) && !Holds(placedBones[i], held)) timelines[i].Apply(skeleton, time);
    }

    /// <summary><see cref="ResetToSetupPose(Skeleton)"/> for the bones in <paramref name="bones"/> only, holding those in <paramref name="held"/>.</summary>
    internal void ResetToSetupPose(Skeleton skeleton, ulong bones, ulong held = 0UL)
    {
        for (int i = 0; i < timelines.Length; i++)
            if (Keys(keyedBones[i], bones) && !Holds(placedBones[i], held)) timelines[i].ResetToSetupPose(skeleton);
    }

    /// <summary>
    /// <see cref="Apply(Skeleton, float)"/> leaving the place and turn of the bones in <paramref name="held"/> (a bit
    /// per bone index) as they stand: something else sets those every frame.
    /// </summary>
    internal void ApplyHolding(Skeleton skeleton, float time, ulong held)
    {
        for (int i = 0; i < timelines.Length; i++)
            if (!Holds(placedBones[i], held)) timelines[i].Apply(skeleton, time);
    }

    /// <summary><see cref="ResetToSetupPose(Skeleton)"/> leaving the place and turn of the bones in <paramref name="held"/> as they stand.</summary>
    internal void ResetToSetupPoseHolding(Skeleton skeleton, ulong held)
    {
        for (int i = 0; i < timelines.Length; i++)
            if (!Holds(placedBones[i], held)) timelines[i].ResetToSetupPose(skeleton);
    }

    private static bool Holds(int bone, ulong held) => bone is >= 0 and < 64 && (held >> bone & 1UL) != 0;

    private static bool Keys(int bone, ulong bones) => bone >= 0 && (bones >> bone & 1UL) != 0;

    public override string ToString() => Name;
}
