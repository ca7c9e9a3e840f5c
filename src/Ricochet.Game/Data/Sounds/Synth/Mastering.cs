namespace Ricochet.Game.Data.Sounds.Synth;

/// <summary>The last steps of every clip: no DC, no clipping, no clicks at the ends, a set peak level.</summary>
internal static class Mastering
{
    /// <summary>Tames peaks smoothly (tanh) instead of letting them clip; <paramref name="drive"/> above 1 squashes harder.</summary>
    public static float[] SoftClip(float[] samples, double drive)
    {
        var scale = 1 / Math.Tanh(drive);
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(Math.Tanh(samples[i] * drive) * scale);
        return samples;
    }

    public static float[] Normalise(float[] samples, double peak)
    {
        var loudest = 0.0;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        return loudest > 0 ? Signal.Scale(samples, peak / loudest) : samples;
    }

    /// <summary>Raised-cosine fades at both ends, so a clip starts and stops at zero.</summary>
    public static float[] FadeEdges(float[] samples, double fadeIn, double fadeOut)
    {
        var fadeInCount = Math.Min(Signal.Length(fadeIn), samples.Length / 2);
        var fadeOutCount = Math.Min(Signal.Length(fadeOut), samples.Length / 2);
        for (var i = 0; i < fadeInCount; i++) samples[i] *= Ramp(i, fadeInCount);
        for (var i = 0; i < fadeOutCount; i++) samples[samples.Length - 1 - i] *= Ramp(i, fadeOutCount);
        return samples;
    }

    /// <summary>Cuts the tail once it has fallen below <paramref name="floor"/> of the peak for good.</summary>
    public static float[] TrimTail(float[] samples, double floor)
    {
        var loudest = 0.0;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < floor * loudest) last--;
        return samples[..Math.Min(samples.Length, last + 1 + Signal.Length(0.01))];
    }

    /// <summary>A one-shot ready to play: DC removed, tail trimmed, edges faded, peak set.</summary>
    public static float[] FinishEffect(float[] samples, double peak) =>
        Normalise(FadeEdges(TrimTail(OnePoleFilter.HighPass(samples, 20), 0.001), 0.002, 0.015), peak);

    private static float Ramp(int i, int count) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / count));
}
