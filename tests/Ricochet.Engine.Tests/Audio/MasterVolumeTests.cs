/*
 * Checks that the volume set on AudioListener is brought into 0 to 1 and passed on to the backend,
 * and that muting overrides it only at the backend. Building the host is enough to connect the
 * two, so no frame is stepped.
 */
using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Audio;

public class MasterVolumeTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_master_volume_reaches_the_backend_in_range(float set, float expected)
    {
        var backend = new SilentAudioBackend();
        _ = new HeadlessHost(new EngineOptions { AudioBackend = backend });

        AudioListener.Volume = set;

        Assert.Equal(expected, AudioListener.Volume);
        Assert.Equal(expected, backend.MasterVolume);
    }

    [Fact]
    public void A_muted_engine_stays_silent_whatever_the_game_sets()
    {
        var backend = new SilentAudioBackend();
        _ = new HeadlessHost(new EngineOptions { AudioBackend = backend, MuteAudio = true });
        Assert.Equal(0f, backend.MasterVolume);

        AudioListener.Volume = 0f;
        AudioListener.Volume = 1f;

        // The setting still reads back as 1, so the game sees its own value while the backend
        // stays at 0.
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(0f, backend.MasterVolume);
        Assert.True(EngineContext.Current.Audio.Muted);
    }
}
