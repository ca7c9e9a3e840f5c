using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public async Task A_clip_made_on_first_use_is_made_once_whoever_asks_first()
    {
        int renders = 0;
        var clip = new AudioClip("tune", () =>
        {
            Interlocked.Increment(ref renders);
            Thread.Sleep(20);
            return new float[48000];
        }, 48000);
        Assert.Equal(0, renders);
        Assert.False(clip.IsReady);

        var background = Task.Run(() => clip.Pcm);
        float length = clip.Length;

        Assert.Same(await background, clip.Pcm);
        Assert.Equal(1f, length);
        Assert.Equal(1, renders);
        Assert.Equal(96000, clip.Bytes);
    }

    [Fact]
    public void Samples_are_kept_as_16_bit_and_read_back_within_one_step()
    {
        float[] samples = [0f, 0.5f, -0.25f, 1f, -1f, 1.5f, -3f, float.NaN, 1e-6f];
        var clip = new AudioClip("steps", samples, 44100);

        Assert.Equal([0, 16384, -8192, 32767, -32767, 32767, -32767, 0, 0], clip.Pcm.Select(s => (int)s));
        var back = clip.ReadSamples();
        for (var i = 0; i < 7; i++) Assert.Equal(Math.Clamp(samples[i], -1f, 1f), back[i], 1f / 32767);
    }

    /// <summary>
    /// A sound played before its clip is made must never hold up a frame: the voice waits, the music starts once
    /// the clip is made, and an effect that would come too late to belong to its cause is skipped.
    /// </summary>
    [Fact]
    public void A_clip_played_before_it_is_made_never_blocks_and_plays_when_ready_or_is_skipped()
    {
        using var release = new ManualResetEventSlim();
        AudioClip Held(string name) => new(name, () =>
        {
            release.Wait();
            return new float[100];
        }, 100);
        var backend = new SilentAudioBackend();
        var host = new HeadlessHost(new EngineOptions { AudioBackend = backend }, frameTime: 0.1f);
        var source = new SceneObject("Audio").AddComponent<AudioSource>();
        host.Step();
        var music = Held("music");
        var late = Held("late");
        var prompt = new AudioClip("prompt", () => new float[50], 100);

        var frames = new Thread(() =>
        {
            host.Context.MakeCurrent();
            source.Clip = music;
            source.Loop = true;
            source.Play();
            source.PlayOneShot(late);
            host.RunFrames(5);
        }) { IsBackground = true };
        frames.Start();
        Assert.True(frames.Join(TimeSpan.FromSeconds(10)), "a frame waited for a clip being made");
        Assert.True(source.IsPlaying);
        Assert.Equal(["music"], backend.Voices.Select(v => v.Clip));
        Assert.True(backend.Voices[0].Waiting);

        // Made by hand rather than by the clip maker, whose clean-up collection would upset the allocation counts
        // other tests in this run take.
        release.Set();
        var making = new Thread(() => (_, _) = (music.Pcm, late.Pcm)) { IsBackground = true };
        making.Start();
        Assert.True(making.Join(TimeSpan.FromSeconds(10)));
        source.PlayOneShot(prompt);
        _ = prompt.Pcm;
        host.Step();

        Assert.Equal(["music", "late", "prompt"], backend.Played.Select(p => p.Clip));
        Assert.Equal([("music", false), ("prompt", false)], backend.Voices.Select(v => (v.Clip, v.Waiting)));
        Assert.Equal(1.0, backend.Voices[0].Remaining, 6);
    }
}
