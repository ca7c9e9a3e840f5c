using Ricochet.Engine.Audio;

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

        var background = Task.Run(() => clip.Samples);
        float length = clip.Length;

        Assert.Same(await background, clip.Samples);
        Assert.Equal(1f, length);
        Assert.Equal(1, renders);
    }
}
