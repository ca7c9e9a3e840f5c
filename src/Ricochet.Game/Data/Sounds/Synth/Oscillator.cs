namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>Phase-accumulating oscillators whose pitch may follow any curve of time (sweeps, vibrato).</summary>
internal static class Oscillator
{
    public static float[] Render(Wave wave, double seconds, double hz) =>
        Render(wave, Curve.Constant(Signal.Length(seconds), hz));

    public static float[] Render(Wave wave, double seconds, Func<double, double> hz) =>
        Render(wave, Curve.Tabulate(Signal.Length(seconds), hz));

    /// <summary>One sample per entry of <paramref name="hz"/>, the pitch at that sample.</summary>
    public static float[] Render(Wave wave, double[] hz)
    {
        var samples = new float[hz.Length];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var step = Math.Clamp(hz[i] / Signal.Rate, 0, 0.5);
            samples[i] = (float)Sample(wave, phase, step);
            phase += step;
            if (phase >= 1) phase -= 1;
        }
        return samples;
    }

    private static double Sample(Wave wave, double phase, double step) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Wave.Square => (phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step),
        Wave.Saw => 2 * phase - 1 - Blep(phase, step),
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };

    /// <summary>The polyBLEP correction that rounds off a unit step near the wrap of the phase.</summary>
    private static double Blep(double phase, double step)
    {
        if (step <= 0) return 0;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
