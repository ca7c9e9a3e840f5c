namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>Amplitude curves of time in seconds, and applying them to a buffer.</summary>
internal static class Envelope
{
    /// <summary>Linear attack, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Percussive(double attack, double decay) =>
        t => t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Attack, decay to sustain while the note is held for <paramref name="gate"/> seconds, then release.</summary>
    public static Func<double, double> Adsr(double attack, double decay, double sustain, double gate, double release) => t =>
    {
        double Held(double u) => u < attack ? u / attack
            : u < attack + decay ? 1 - (1 - sustain) * (u - attack) / decay
            : sustain;
        if (t < gate) return Held(t);
        var r = (t - gate) / release;
        return r >= 1 ? 0 : Held(gate) * (1 - r) * (1 - r);
    };

    /// <summary>A smooth rise and fall (raised cosine) peaking at <paramref name="peakAt"/> of the length.</summary>
    public static Func<double, double> Swell(double seconds, double peakAt) => t =>
    {
        var x = Math.Clamp(t / seconds, 0, 1);
        var u = x < peakAt ? x / peakAt : 1 - (x - peakAt) / (1 - peakAt);
        return 0.5 - 0.5 * Math.Cos(Math.PI * u);
    };

    public static float[] Apply(float[] samples, Func<double, double> envelope)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * envelope(i / (double)Signal.Rate));
        return samples;
    }
}
