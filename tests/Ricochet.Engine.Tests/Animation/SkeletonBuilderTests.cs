/*
 * Checks that SkeletonBuilder rejects bad input in the very call that contains it, and that clip
 * durations and key order are worked out as expected. The mistakes are a table of message
 * fragments paired with builder calls, all run by one theory. Build is called only where the whole
 * skeleton is under test.
 */
using Ricochet.Engine.Animation;

namespace Ricochet.Engine.Tests.Animation;

public sealed class SkeletonBuilderTests
{
    /// <summary>
    /// Each key is a fragment of the expected message and each value is the call chain that must
    /// throw. All but the bad call in a chain must be valid, or another error would be raised
    /// first. The same fragment may appear twice, as "no bone 'arm'" does for a slot and for an
    /// animation.
    /// </summary>
    public static TheoryData<string, Action<SkeletonBuilder>> Mistakes => new()
    {
        { "no bone 'hip'", b => b.Bone("root").Bone("leg", "hip") },
        { "defined twice", b => b.Bone("root").Bone("root", "root") },
        { "only the first bone", b => b.Bone("root").Bone("other") },
        { "not a finite number", b => b.Bone("root", rotation: float.NaN) },
        { "no bone 'arm'", b => b.Bone("root").Slot("hand", "arm") },
        { "no slot 'hand'", b => b.Bone("root").Skin("red", s => s.Attach("hand", "fist", a => a.Circle(0, 0, 1, Paint.Solid(Color.White)))) },
        { "no bone 'arm'", b => b.Bone("root").Animation("wave", a => a.Rotate("arm", k => k.At(0, 1))) },
        { "at least one key", b => b.Bone("root").Animation("wave", a => a.Rotate("root", _ => { })) },
        { "not negative", b => b.Bone("root").Animation("wave", a => a.Rotate("root", k => k.At(-1, 1))) },
        { "not a finite number", b => b.Bone("root").Animation("wave", a => a.Translate("root", k => k.At(0, float.PositiveInfinity, 0))) },
        { "duration", b => b.Bone("root").Animation("wave", -1f, _ => { }) },
        { "defined twice", b => b.Bone("root").Animation("wave", _ => { }).Animation("wave", _ => { }) },
        { "at least three points", b => b.Bone("root").Slot("s", "root").Attach("s", "a", a => a.Polygon(Paint.Solid(Color.White), (0, 0), (1, 0))) },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Mistakes_fail_at_the_line_that_has_them_with_a_clear_message(string expected, Action<SkeletonBuilder> write)
    {
        // The chain never reaches Build, so the exception has to come from the faulty call itself.
        // ThrowsAny also accepts subclasses of ArgumentException.
        var e = Assert.ThrowsAny<ArgumentException>(() => write(new SkeletonBuilder("test")));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_skeleton_needs_a_bone()
    {
        // No single call is wrong here, so the error can only come from Build, and as a different
        // exception type.
        Assert.Throws<InvalidOperationException>(() => new SkeletonBuilder("empty").Build());
    }

    [Fact]
    public void Duration_defaults_to_the_last_key_or_event_and_keys_may_come_in_any_order()
    {
        var data = TestSkeletons.Figure();
        Assert.Equal(0.5f, data.FindAnimation("wave")!.Duration);
        // No duration is passed, so it is the later of the last key (0.4) and the last event
        // (0.7).
        var built = new SkeletonBuilder("t").Bone("root")
            .Animation("a", a => a.Rotate("root", k => k.At(0.4f, 10).At(0f, 0)).Event(0.7f, "late"))
            .Build();
        var clip = built.FindAnimation("a")!;
        Assert.Equal(0.7f, clip.Duration);
        var skeleton = new Skeleton(built);
        clip.Apply(skeleton, 0.2f);
        // The keys were given backwards, yet 0.2 s is halfway from 0 degrees at 0 s to 10 degrees
        // at 0.4 s, hence 5.
        Assert.Equal(5f, skeleton.RootBone!.Rotation, 4);
    }
}
