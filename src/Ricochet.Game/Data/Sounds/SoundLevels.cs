namespace Ricochet.Game.Data.Sounds;

/// <summary>Level measurements of sample buffers, for checks and the sound tools.</summary>
public static class SoundLevels
{
    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        var sum = 0.0;
        foreach (var s in samples) sum += s * (double)s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>A linear level as decibels below full scale; silence is negative infinity.</summary>
    public static double ToDbfs(double level) => 20 * Math.Log10(level);
}
