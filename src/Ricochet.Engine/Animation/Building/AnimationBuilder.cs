using System.Numerics;

namespace Ricochet.Engine.Animation;

/// <summary>
/// Timelines and events of one animation. Rotation keys are degrees added to the bone's setup rotation,
/// translation keys offsets from its setup position, scale keys factors of its setup scale; colour keys are
/// absolute slot colours.
/// </summary>
public sealed class AnimationBuilder
{
    private readonly SkeletonBuilder skeleton;
    private readonly List<Timeline> timelines = new();
    private readonly List<AnimationEvent> events = new();
    private float lastTime;

    internal AnimationBuilder(SkeletonBuilder skeleton) => this.skeleton = skeleton;

    internal AnimationClip Build(string name, float? duration) => new(name, duration ?? lastTime, timelines, events);

    public AnimationBuilder Rotate(string bone, Action<KeyList<float>> keys) =>
        Add(new RotateTimeline(skeleton.BoneNamed(bone).Index, Keys(keys, v => float.IsFinite(v))));

    public AnimationBuilder Translate(string bone, Action<KeyList<Vector2>> keys) =>
        Add(new TranslateTimeline(skeleton.BoneNamed(bone).Index, Keys(keys, IsFinite)));

    public AnimationBuilder Scale(string bone, Action<KeyList<Vector2>> keys) =>
        Add(new ScaleTimeline(skeleton.BoneNamed(bone).Index, Keys(keys, IsFinite)));

    public AnimationBuilder Color(string slot, Action<KeyList<Color>> keys) =>
        Add(new ColorTimeline(skeleton.SlotNamed(slot).Index, Keys(keys, c => float.IsFinite(c.R + c.G + c.B + c.A))));

    /// <summary>Keys only the alpha of a slot; the colour stays the slot's setup colour.</summary>
    public AnimationBuilder Alpha(string slot, Action<KeyList<float>> keys)
    {
        var data = skeleton.SlotNamed(slot);
        var alphas = Keys(keys, v => float.IsFinite(v));
        return Add(new ColorTimeline(data.Index, alphas.Select(k => new Keyframe<Color>(k.Time, data.Color.WithAlpha(k.Value), k.Curve))));
    }

    /// <summary>Switches a slot's attachment by name at each key (null hides it); always stepped.</summary>
    public AnimationBuilder Attachment(string slot, Action<KeyList<string?>> keys) =>
        Add(new AttachmentTimeline(skeleton.SlotNamed(slot).Index, Keys(keys, _ => true)));

    public AnimationBuilder Event(float time, string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "Event times are finite and not negative.");
        events.Add(new AnimationEvent(name, time, intValue, floatValue, stringValue));
        lastTime = MathF.Max(lastTime, time);
        return this;
    }

    private AnimationBuilder Add(Timeline timeline)
    {
        timelines.Add(timeline);
        return this;
    }

    private List<Keyframe<T>> Keys<T>(Action<KeyList<T>> write, Func<T, bool> valid)
    {
        var list = new KeyList<T>();
        write(list);
        if (list.Keys.Count == 0) throw new ArgumentException("A timeline needs at least one key.", nameof(write));
        foreach (var k in list.Keys)
        {
            if (!valid(k.Value)) throw new ArgumentException($"Key at {k.Time} s has a value that is not a finite number.", nameof(write));
            lastTime = MathF.Max(lastTime, k.Time);
        }
        return list.Keys.ToList();
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
