namespace Ricochet.Engine.Audio;

/// <summary>
/// A sound held as PCM samples in [-1, 1], interleaved when there is more than one channel. The samples may be
/// made on first use: a scene can hold clips that are still being synthesised, and only playing one waits.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, new Lazy<float[]>(samples ?? throw new ArgumentNullException(nameof(samples))), sampleRate, channels)
    {
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes once, on whichever thread first asks for them.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate, int channels = 1)
        : this(name, new Lazy<float[]>(render ?? throw new ArgumentNullException(nameof(render)), LazyThreadSafetyMode.ExecutionAndPublication), sampleRate, channels)
    {
    }

    private AudioClip(string name, Lazy<float[]> samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>The samples; the first request makes them (waiting for another thread that is already making them).</summary>
    public float[] Samples => samples.Value;

    public int SampleRate { get; }
    public int Channels { get; }

    public float Length => Samples.Length / (float)(SampleRate * Channels);

    public override string ToString() => Name;
}
