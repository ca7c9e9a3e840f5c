/*
 * Drives the silent backend directly, without a host, to check its handling of extreme steps and
 * of voice numbers that outlive their voice.
 */
using Ricochet.Engine.Audio;

namespace Ricochet.Engine.Tests.Audio;

public class SilentAudioBackendTests
{
    [Fact]
    public void A_loop_wraps_however_long_the_step_and_an_empty_looping_clip_does_not_spin()
    {
        var backend = new SilentAudioBackend();
        int tiny = backend.Start(new AudioClip("tick", new float[1], 44100), 1f, loop: true, VoiceKind.Clip);
        int empty = backend.Start(new AudioClip("empty", [], 44100), 1f, loop: true, VoiceKind.Clip);
        int once = backend.Start(new AudioClip("once", [], 44100), 1f, loop: false, VoiceKind.OneShot);

        // The one-sample clip lasts 1/44100 s, so this step spans 44.1 million loops. The NaN step
        // after it must leave the clock at 1000.
        backend.Update(1000f);
        backend.Update(float.NaN);

        Assert.True(backend.IsPlaying(tiny));
        Assert.True(backend.IsPlaying(empty));
        Assert.False(backend.IsPlaying(once));
        // A wrapped loop has more than nothing and at most one full length left.
        Assert.InRange(backend.Voices[0].Remaining, 1e-9, 1.0 / 44100 + 1e-9);
        Assert.Equal(1000.0, backend.Time);
    }

    [Fact]
    public void Calls_on_an_ended_voice_do_nothing()
    {
        var backend = new SilentAudioBackend();
        int voice = backend.Start(new AudioClip("once", new float[10], 100), 1f, loop: false, VoiceKind.Clip);
        backend.Update(1f);

        // The clip lasted 0.1 s, so its number is stale by now; these calls must neither throw nor
        // bring the voice back.
        backend.Resume(voice);
        backend.SetVolume(voice, 0.5f);
        backend.Stop(voice);

        Assert.False(backend.IsPlaying(voice));
        Assert.Empty(backend.Voices);
    }
}
