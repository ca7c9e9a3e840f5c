namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>Mono sample buffers at one fixed rate: lengths, time, mixing and gain.</summary>
internal static class Signal
{
    public const int Rate = 44100;

    public static int Length(double seconds) => (int)Math.Round(seconds * Rate);

    public static float[] Silence(double seconds) => new float[Length(seconds)];

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/>; what runs past the end is dropped.</summary>
    public static float[] MixInto(float[] target, float[] source, double atSeconds, double gain = 1)
    {
        var offset = Length(atSeconds);
        var count = Math.Min(source.Length, target.Length - offset);
        for (var i = 0; i < count; i++) target[offset + i] += (float)(source[i] * gain);
        return target;
    }

    public static float[] Scale(float[] samples, double gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
        return samples;
    }

    /// <summary>Sum of equally long or shorter layers, each with its own gain, as long as the longest.</summary>
    public static float[] Layer(params (float[] Samples, double Gain)[] layers)
    {
        var mix = new float[layers.Max(l => l.Samples.Length)];
        foreach (var (samples, gain) in layers) MixInto(mix, samples, 0, gain);
        return mix;
    }
}
