namespace Ricochet.Engine.Audio;

/// <summary>
/// A sound held as 16-bit PCM, interleaved when there is more than one channel. The samples may be made later:
/// a scene can hold clips that nobody has made yet, and only something that plays one asks for it. Playing never
/// waits; the backends ask for a clip with <see cref="Request"/> and start it once <see cref="IsReady"/>.
/// </summary>
public sealed class AudioClip
{
    private readonly object gate = new();
    private Func<float[]>? render;
    private short[]? pcm;
    private bool requested;

    /// <summary>A clip made now from samples in [-1, 1].</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
        : this(name, sampleRate, channels)
    {
        pcm = ToPcm(samples ?? throw new ArgumentNullException(nameof(samples)));
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes once, when first asked for.</summary>
    public AudioClip(string name, Func<float[]> render, int sampleRate, int channels = 1)
        : this(name, sampleRate, channels)
    {
        this.render = render ?? throw new ArgumentNullException(nameof(render));
    }

    private AudioClip(string name, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>True once the samples are made; never waits.</summary>
    public bool IsReady => Volatile.Read(ref pcm) != null;

    /// <summary>The samples; the first request makes them here (waiting for another thread that is already making them).</summary>
    public short[] Pcm
    {
        get
        {
            var made = Volatile.Read(ref pcm);
            if (made != null) return made;
            lock (gate)
            {
                if (pcm != null) return pcm;
                var samples = ToPcm(render!());
                render = null;
                Volatile.Write(ref pcm, samples);
                return samples;
            }
        }
    }

    /// <summary>Seconds; makes the samples when they are not made yet.</summary>
    public float Length => Pcm.Length / (float)(SampleRate * Channels);

    /// <summary>Bytes the samples take once made.</summary>
    public long Bytes => (long)Pcm.Length * sizeof(short);

    /// <summary>Asks the clip maker's thread to make the samples soon, ahead of anything only warming up; never waits.</summary>
    public void Request() => Enqueue(urgent: true);

    /// <summary>Asks the clip maker's thread to make the samples when it has nothing more urgent to do.</summary>
    public void WarmUp() => Enqueue(urgent: false);

    /// <summary>The samples as floats in [-1, 1], a fresh copy, for measuring and writing out.</summary>
    public float[] ReadSamples()
    {
        var samples = Pcm;
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) floats[i] = samples[i] / (float)short.MaxValue;
        return floats;
    }

    public override string ToString() => Name;

    private void Enqueue(bool urgent)
    {
        if (IsReady) return;
        lock (gate)
        {
            if (requested && !urgent) return;
            requested = true;
        }
        ClipMaker.Enqueue(this, urgent);
    }

    private static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(float.IsNaN(samples[i]) ? 0f : samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
