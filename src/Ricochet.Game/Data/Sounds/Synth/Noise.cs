namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>Seeded white noise (xorshift32), so every clip comes out the same on every run and machine.</summary>
internal sealed class Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 8388608.0 - 1;
    }

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max) => min + (Next() + 1) * 0.5 * (max - min);

    public static float[] White(double seconds, uint seed)
    {
        var noise = new Noise(seed);
        var samples = new float[Signal.Length(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)noise.Next();
        return samples;
    }
}
