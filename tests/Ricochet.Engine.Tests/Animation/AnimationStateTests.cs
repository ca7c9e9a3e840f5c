/*
 * Checks when tracks start, complete, hand over and raise events, by stepping a headless engine
 * and comparing frame counts. Each test spawns a test figure, sets or queues animations on
 * numbered tracks, runs a set number of frames and then reads the entries, the handler logs or the
 * bones. The expected numbers rest on the frame length of 1/16 s and on "wave" lasting 0.5 s, with
 * its top at 0.25 s. Changing either means working the counts out again.
 */
using Ricochet.Engine.Animation;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Tests.Core;

namespace Ricochet.Engine.Tests.Animation;

public sealed class AnimationStateTests
{
    // 1/16 s is exact in binary, so "0.5 s" is exactly 8 frames.
    private const float Frame = 1f / 16f;

    /// <summary>
    /// The test runner makes a new instance of the class for each test, so each starts with its own
    /// host, made before the figure is spawned.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: Frame);

    [Fact]
    public void A_looping_animation_completes_at_the_end_of_every_loop()
    {
        var anim = TestSkeletons.Spawn();
        var entryCompletions = new List<long>();
        var stateCompletions = new List<long>();
        // Frames are counted from this point, so the lists hold 8, 16 and 24 whatever number the
        // host starts at.
        long start = host.Frame;
        var entry = anim.AnimationState.SetAnimation(0, "wave", true);
        entry.Complete += _ => entryCompletions.Add(host.Frame - start);
        anim.AnimationState.Complete += _ => stateCompletions.Add(host.Frame - start);

        // 26 frames are 1.625 s: three whole loops and two frames over, short of the fourth end at
        // frame 32.
        host.RunFrames(26);

        Assert.Equal([8L, 16L, 24L], entryCompletions);
        Assert.Equal(entryCompletions, stateCompletions);
        Assert.Same(entry, anim.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void A_single_play_completes_once_and_holds_its_last_pose()
    {
        var anim = TestSkeletons.Spawn();
        int completions = 0;
        anim.AnimationState.SetAnimation(0, "slide", false).Complete += _ => completions++;

        // 20 frames are 1.25 s, well past the end of "slide" at 0.5 s, so a second completion
        // would have had time to show.
        host.RunFrames(20);

        Assert.Equal(1, completions);
        // A finished entry with nothing queued stays current; the track does not empty itself.
        Assert.Equal("slide", anim.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(1f, anim.Skeleton.FindBone("body")!.WorldX, 4);
    }

    [Fact]
    public void A_queued_animation_starts_when_the_first_completes()
    {
        var anim = TestSkeletons.Spawn();
        var log = new List<string>();
        var state = anim.AnimationState;
        state.Start += e => log.Add("start " + e.Animation.Name);
        state.End += e => log.Add("end " + e.Animation.Name);
        state.Complete += e => log.Add("complete " + e.Animation.Name);
        // The handlers are attached first because Start is raised for this entry too and the log
        // must open with it.
        state.SetAnimation(0, "wave", false);
        state.AddAnimation(0, "raise", true, 0f);

        // Seven frames are 0.4375 s, one frame short of the end of "wave".
        host.RunFrames(7);
        Assert.Equal("wave", state.GetCurrent(0)!.Animation.Name);

        // The eighth frame reaches 0.5 s. Completion, handover and the new pose all belong to this
        // one frame, so the arm is already at 45 with no frame of the old pose between.
        host.Step();
        Assert.Equal("raise", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(45f, anim.Skeleton.FindBone("arm")!.Rotation, 4);
        Assert.Equal(["start wave", "complete wave", "end wave", "start raise"], log);
    }

    [Theory]
    [InlineData(false, 0f, 0, 8)]      // after the first completes
    [InlineData(false, 0.25f, 0, 4)]   // a positive delay counts from the first one's start
    [InlineData(false, -0.25f, 0, 4)]  // a negative delay starts that much before the end
    [InlineData(true, 0f, 0, 8)]       // a loop hands over at the end of a loop ...
    [InlineData(true, 0f, 10, 16)]     // ... the loop that is playing when the queueing happens
    public void A_queued_animation_starts_after_its_delay(bool firstLoops, float delay, int framesBeforeQueueing, int expectedStartFrame)
    {
        var anim = TestSkeletons.Spawn();
        var state = anim.AnimationState;
        long begin = host.Frame;
        state.SetAnimation(0, "wave", firstLoops);
        // In the last case ten frames are 0.625 s, inside the second loop, which ends at frame 16.
        host.RunFrames(framesBeforeQueueing);
        // Stays -1 if the queued entry never starts, which no expected value matches.
        long started = -1;
        state.AddAnimation(0, "raise", false, delay).Start += _ => started = host.Frame - begin;

        host.RunFrames(20);

        Assert.Equal(expectedStartFrame, started);
    }

    [Fact]
    public void Queueing_on_an_empty_track_plays_at_once_or_after_a_positive_delay()
    {
        var anim = TestSkeletons.Spawn();
        var now = anim.AnimationState.AddAnimation(0, "slide", true, 0f);
        // 0.25 s is four frames of waiting on a track that has nothing to play meanwhile.
        var later = anim.AnimationState.AddAnimation(1, "raise", false, 0.25f);

        host.RunFrames(2);
        Assert.Same(now, anim.AnimationState.GetCurrent(0));
        Assert.Equal(2 * Frame, now.TrackTime, 5);
        // A waiting entry's own clock stands at zero and it leaves the arm alone.
        Assert.Equal(0f, later.TrackTime);
        Assert.Equal(0f, anim.Skeleton.FindBone("arm")!.Rotation);

        // Five frames in all: four of delay, then one that counts on the entry's clock.
        host.RunFrames(3);
        Assert.Equal(Frame, later.TrackTime, 5);
        Assert.Equal(45f, anim.Skeleton.FindBone("arm")!.Rotation, 4);
    }

    [Fact]
    public void Events_fire_at_their_times_in_every_loop()
    {
        var anim = TestSkeletons.Spawn();
        var fired = new List<(string, long)>();
        long begin = host.Frame;
        anim.AnimationState.Event += (_, e) => fired.Add((e.Name, host.Frame - begin));
        anim.AnimationState.SetAnimation(0, "wave", true);

        host.RunFrames(13);

        // "begin" first fires on frame 1, the first advance after the animation is set. Frame 8
        // ends one loop and opens the next, so "begin" fires there again, not a frame later; "top"
        // follows four frames on.
        Assert.Equal([("begin", 1L), ("top", 4L), ("begin", 8L), ("top", 12L)], fired);
    }

    [Fact]
    public void Handlers_may_set_animations_and_the_new_one_plays_from_the_next_frame()
    {
        var anim = TestSkeletons.Spawn();
        var state = anim.AnimationState;
        var ended = new List<string>();
        state.End += e => ended.Add(e.Animation.Name);
        var wave = state.SetAnimation(0, "wave", true);
        // Replaces the current entry from inside its own completion, while the state is still
        // working through that frame.
        wave.Complete += _ => state.SetAnimation(0, "raise", false);

        // "wave" completes on frame 8 and the ninth frame is the first to pose "raise".
        host.RunFrames(9);

        Assert.Equal("raise", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(["wave"], ended);
        Assert.Equal(45f, anim.Skeleton.FindBone("arm")!.Rotation, 4);
    }

    [Fact]
    public void Setting_an_animation_drops_the_queue_and_a_handler_can_remove_itself()
    {
        var anim = TestSkeletons.Spawn();
        var state = anim.AnimationState;
        state.SetAnimation(0, "wave", false);
        var dropped = state.AddAnimation(0, "slide", false, 0f);
        bool droppedStarted = false, droppedEnded = false;
        // The handlers sit on the queued entry itself, to tell being dropped from being played: a
        // dropped entry raises End without ever raising Start.
        dropped.Start += _ => droppedStarted = true;
        dropped.End += _ => droppedEnded = true;
        var raise = state.SetAnimation(1, "raise", false);
        int calls = 0;
        // Unsubscribes while Complete is being raised, so the list of handlers changes in the
        // middle of its own call.
        void Once(TrackEntry e) { calls++; e.Complete -= Once; }
        raise.Complete += Once;
        // Looping gives Complete further chances to fire, which a handler left attached would
        // count.
        raise.Loop = true;

        // Set on track 0 only, so it drops "slide" from that queue and leaves track 1 playing.
        state.SetAnimation(0, "step", false);
        host.RunFrames(40);

        Assert.True(droppedEnded);
        Assert.False(droppedStarted);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// An idle figure that keeps playing a flourish (with its events) then going back to its loop, as enemies and
    /// hostages do while they wait: ended entries are handed out again, with none of their old handlers or times,
    /// so this costs nothing on the heap however long it goes on.
    /// </summary>
    [Fact]
    public void Ended_entries_are_handed_out_again_clean_so_an_idle_figure_allocates_nothing()
    {
        var anim = TestSkeletons.Spawn();
        var state = anim.AnimationState;
        var first = state.SetAnimation(0, "wave", false);
        int oldCompletions = 0;
        first.Complete += _ => oldCompletions++;
        state.AddAnimation(0, "raise", true, 0f);
        // "wave" ends on frame 8, so after ten frames its entry is free to be handed out again.
        host.RunFrames(10);

        var again = state.SetAnimation(0, "slide", false);
        // The same object comes back, so code that keeps an entry after its end may be holding one
        // that now plays something else.
        Assert.Same(first, again);
        Assert.Equal(0f, again.TrackTime);
        Assert.Null(again.Next);
        host.RunFrames(10);
        // "slide" has completed on this object by now; a count of 2 would mean the old handler
        // outlived the reuse.
        Assert.Equal(1, oldCompletions);
        Assert.Equal(1f, anim.Skeleton.FindBone("body")!.WorldX, 4);

        void Flourish()
        {
            state.SetAnimation(0, "wave", false);
            state.AddAnimation(0, "raise", true, 0f);
            host.RunFrames(10);
        }
        // One round runs before measuring, so costs that arise only the first time stay out of the
        // figure.
        Flourish();
        Assert.Equal(0, SteadyAllocation.Bytes(Flourish, repeats: 20));
    }

    [Fact]
    public void A_higher_track_overrides_and_clearing_returns_keyed_bones_to_the_setup_pose()
    {
        var anim = TestSkeletons.Spawn();
        var state = anim.AnimationState;
        var arm = anim.Skeleton.FindBone("arm")!;
        state.SetAnimation(0, "wave", true);
        state.SetAnimation(1, "raise", true);

        // At 0.25 s "wave" alone would hold the arm at 90; 45 shows that track 1 wins.
        host.RunFrames(4);
        Assert.Equal(45f, arm.Rotation, 4);

        state.ClearTrack(1);
        host.Step(); // wave at 5/16 s: 90 on the way down to 0 at 0.5 s
        // (0.5 - 0.3125) / 0.25 * 90 = 67.5, which also shows that "wave" kept its time while it
        // was overridden.
        Assert.Equal(90f * (0.5f - 5f / 16f) / 0.25f, arm.Rotation, 3);

        state.ClearTrack(0);
        host.Step();
        Assert.Equal(0f, arm.Rotation, 4);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void Scaled_skeletons_freeze_at_time_scale_zero_and_unscaled_ones_play_on()
    {
        var scaled = TestSkeletons.Spawn();
        var unscaled = TestSkeletons.Spawn();
        unscaled.UseUnscaledTime = true;
        var a = scaled.AnimationState.SetAnimation(0, "wave", true);
        var b = unscaled.AnimationState.SetAnimation(0, "wave", true);
        Time.TimeScale = 0f;

        host.RunFrames(4);

        Assert.Equal(0f, a.TrackTime);
        Assert.Equal(4 * Frame, b.TrackTime, 5);
    }

    /// <summary>
    /// Calls Advance directly and runs no host frames, so the entry's time comes from these calls
    /// alone.
    /// </summary>
    [Fact]
    public void Time_scales_multiply_and_bad_deltas_do_nothing()
    {
        var anim = TestSkeletons.Spawn();
        var entry = anim.AnimationState.SetAnimation(0, "wave", true);
        anim.TimeScale = 2f;
        entry.TimeScale = 0.5f;

        // 0.25 s * 2 * 0.5 = 0.25 s; the two calls after it must add nothing.
        anim.Advance(0.25f);
        anim.Advance(float.NaN);
        anim.Advance(-1f);
        // The state and the component share one scale: infinity set here is turned into 1, and it
        // replaces the 2 that was set through the component.
        anim.AnimationState.TimeScale = float.PositiveInfinity;

        Assert.Equal(0.25f, entry.TrackTime, 5);
        Assert.Equal(1f, anim.TimeScale);
    }

    [Fact]
    public void Unknown_animations_and_negative_tracks_are_refused_with_a_clear_message()
    {
        var anim = TestSkeletons.Spawn();
        var e = Assert.Throws<ArgumentException>(() => anim.AnimationState.SetAnimation(0, "dance", true));
        Assert.Contains("'dance'", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => anim.AnimationState.AddAnimation(-1, "wave", true, 0f));
        // The refused calls left nothing behind on the track.
        Assert.Null(anim.AnimationState.GetCurrent(0));
        // Reading a negative track gives null, whereas queueing on one throws.
        Assert.Null(anim.AnimationState.GetCurrent(-3));
    }
}
