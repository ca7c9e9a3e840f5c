/*
 * Checks AudioSource through the voices it starts on a silent backend. That backend exposes two
 * lists: Voices holds those still alive, paused ones included, and Played logs each start and
 * keeps it after the voice has ended. Time moves only when the host steps, 0.1 s a frame, so clip
 * lengths are chosen to end between frames and not on one.
 */
using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly SilentAudioBackend backend = new();
    private readonly HeadlessHost host;
    private readonly AudioSource source;

    /// <summary>
    /// xUnit builds a new instance for each test, so no voices carry over. The backend is a field
    /// initializer because the host's options need it here.
    /// </summary>
    public AudioSourceTests()
    {
        host = new HeadlessHost(new EngineOptions { AudioBackend = backend }, frameTime: 0.1f);
        source = new SceneObject("Audio").AddComponent<AudioSource>();
        host.Step();
    }

    /// <summary>A silent clip of the given length, at 100 samples a second.</summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    [Fact]
    public void One_shots_mix_and_never_cut_each_other_or_the_clip()
    {
        var roar = Clip("roar", 0.5f);
        var whoosh = Clip("whoosh", 0.25f);
        source.Clip = Clip("music", 10f);
        source.Play();

        source.PlayOneShot(roar);
        source.PlayOneShot(whoosh);
        host.Step();
        source.PlayOneShot(roar);

        // The second roar gets a voice of its own while the first is still sounding, and nothing
        // is replaced.
        Assert.Equal(["music", "roar", "whoosh", "roar"], backend.Voices.Select(v => v.Clip));
        Assert.Equal(3, backend.Played.Count(p => p.IsOneShot));
        Assert.All(backend.Played.Where(p => p.IsOneShot), p => Assert.False(p.Loop));
        Assert.Equal(backend.Played[1].Time + 0.1, backend.Played[3].Time, 6);
        Assert.True(source.IsPlaying);

        host.RunFrames(3);
        // After four frames in all, the 0.25 s whoosh is over, the first roar has 0.1 s left and
        // the second 0.2 s. Three more frames end both.
        Assert.Equal(["music", "roar", "roar"], backend.Voices.Select(v => v.Clip));
        host.RunFrames(3);
        Assert.Equal(["music"], backend.Voices.Select(v => v.Clip));
    }

    [Fact]
    public void Music_loops_pauses_resumes_where_it_was_and_stops()
    {
        var music = Clip("menu", 1f);
        source.Clip = music;
        source.Loop = true;
        source.Play();

        // 2.5 s of a 1 s loop, so the clip has wrapped twice and is part-way through its third
        // pass.
        host.RunFrames(25);
        Assert.True(source.IsPlaying);
        double before = backend.Voices.Single().Remaining;

        source.Pause();
        host.RunFrames(5);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(before, backend.Voices.Single().Remaining, 6);

        source.Play();
        Assert.True(source.IsPlaying);
        // Play after Pause resumes the existing voice, so no new start is logged. After Stop the
        // voice is gone, and Play logs a second one.
        Assert.Single(backend.Played);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Voices);
        source.Play();
        Assert.Equal(2, backend.Played.Count);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_after_its_length_and_a_new_clip_replaces_the_old()
    {
        source.Clip = Clip("once", 0.35f);
        source.Play();
        // 0.3 s is short of the 0.35 s clip; the fourth frame reaches 0.4 s and ends it.
        host.RunFrames(3);
        Assert.True(source.IsPlaying);
        host.RunFrames(1);
        Assert.False(source.IsPlaying);

        source.Clip = Clip("a", 5f);
        source.Play();
        // Assigning another clip stops the current voice but does not start the new one, which
        // needs its own Play.
        source.Clip = Clip("b", 5f);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(["b"], backend.Voices.Select(v => v.Clip));
    }

    [Fact]
    public void Sound_runs_on_unscaled_time_while_the_game_is_frozen()
    {
        Time.TimeScale = 0f;
        source.PlayOneShot(Clip("win", 0.25f));
        host.RunFrames(3);
        // Three frames are 0.3 s of real time, enough to end a 0.25 s clip although game time
        // stands still.
        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void Source_volume_scales_its_one_shots_and_is_kept_in_range()
    {
        source.Volume = 0.5f;
        source.PlayOneShot(Clip("hit", 1f), 0.5f);
        // The two volumes multiply: 0.5 * 0.5 = 0.25. The voice goes on following the source, as
        // the NaN case below silences it while it plays.
        Assert.Equal(0.25f, backend.Voices.Single().Volume, 5);

        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
        Assert.Equal(0f, backend.Voices.Single().Volume);
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void A_destroyed_or_inactive_source_falls_silent()
    {
        source.Clip = Clip("music", 10f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("hit", 5f));

        // Both clips are far longer than the test, so an empty list can only mean they were
        // stopped. Deactivation acts at once, while the destroyed source is checked after a step.
        source.SceneObject.SetActive(false);
        Assert.Empty(backend.Voices);
        source.PlayOneShot(Clip("hit", 5f));
        source.Play();
        Assert.Empty(backend.Voices);

        source.SceneObject.SetActive(true);
        source.Play();
        source.SceneObject.Destroy();
        host.Step();
        Assert.Empty(backend.Voices);
    }

    [Fact]
    public void A_null_clip_plays_nothing()
    {
        source.PlayOneShot(null);
        source.Play();
        Assert.Empty(backend.Played);
    }
}
