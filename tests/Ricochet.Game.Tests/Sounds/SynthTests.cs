/*
 * Tests the synthesis building blocks one at a time: scale degrees, plucked strings, oscillators,
 * the band-pass filter, effect finishing and seeded noise. Sounds are judged by measurement, with
 * levels from SoundLevels and frequency from MeasuredPitch, which needs a clip long enough for its
 * window plus its longest lag.
 */
using Ricochet.Game.Data.Sounds;
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Tests.Sounds;

public sealed class SynthTests
{
    [Theory]
    [InlineData(0, 74)]
    [InlineData(3, 81)]
    [InlineData(5, 86)]
    [InlineData(7, 90)]
    [InlineData(-1, 71)]
    [InlineData(-5, 62)]
    [InlineData(-6, 59)]
    public void Pentatonic_degrees_wrap_into_octaves_both_ways(int degree, int midi)
    {
        // Five degrees make an octave of 12 semitones. Degree 7 is one octave plus degree 2, 74 +
        // 12 + 4 = 90; degree -1 is an octave down plus degree 4, 74 - 12 + 9 = 71, so negative
        // degrees must round down.
        Assert.Equal(midi, Pitch.Pentatonic(74, degree));
    }

    [Theory]
    [InlineData(110)]
    [InlineData(293.66)]
    [InlineData(880)]
    public void A_plucked_string_sounds_at_the_pitch_asked_for(double hz)
    {
        var pluck = KarplusStrong.Pluck(1, hz, 3000, 2, 7);
        // Skips the first quarter second, so the attack does not disturb the reading.
        Assert.InRange(MeasuredPitch(pluck.AsSpan(Signal.Rate / 4)), hz * 0.99, hz * 1.01);
    }

    [Theory]
    [InlineData(nameof(Wave.Sine))]
    [InlineData(nameof(Wave.Triangle))]
    [InlineData(nameof(Wave.Square))]
    [InlineData(nameof(Wave.Saw))]
    public void Oscillators_sound_at_their_pitch_and_stay_within_range(string wave)
    {
        var tone = Oscillator.Render(Enum.Parse<Wave>(wave), 0.5, 440);
        Assert.InRange(MeasuredPitch(tone), 436, 444);
        Assert.InRange(SoundLevels.Peak(tone), 0.9, 1.2);
    }

    [Theory]
    [InlineData(1000, 0.9, 1.1)]
    [InlineData(250, 0, 0.3)]
    [InlineData(4000, 0, 0.3)]
    public void The_band_pass_keeps_its_centre_and_cuts_the_rest(double toneHz, double minGain, double maxGain)
    {
        var filtered = ResonantFilter.BandPass(Oscillator.Render(Wave.Sine, 0.5, toneHz), 1000, 4);
        var settled = filtered.AsSpan(Signal.Rate / 4);
        // A full-scale sine has an RMS of the square root of 0.5, so this quotient is the filter's
        // gain at that tone.
        Assert.InRange(SoundLevels.Rms(settled) / Math.Sqrt(0.5), minGain, maxGain);
    }

    [Fact]
    public void Finishing_an_effect_leaves_no_dc_no_click_and_the_asked_peak()
    {
        var harsh = new float[Signal.Rate / 2];
        // A constant offset with one spike ten times as high puts offset removal, edge fades and
        // peak scaling to work together.
        Array.Fill(harsh, 0.3f);
        harsh[100] = 3;
        var finished = Mastering.FinishEffect(harsh, 0.8);
        Assert.Equal(0.8, SoundLevels.Peak(finished), 3);
        Assert.Equal(0, finished[0]);
        Assert.True(Math.Abs(finished[^1]) < 1e-3);
    }

    [Fact]
    public void Finishing_silence_stays_silent()
    {
        // Scaling to a peak would divide by zero here, and the resulting NaN would fail the
        // comparison.
        var finished = Mastering.FinishEffect(new float[1000], 0.8);
        Assert.All(finished, s => Assert.Equal(0, s));
    }

    [Fact]
    public void Seeded_noise_repeats_and_differs_by_seed()
    {
        Assert.Equal(Noise.White(0.01, 5), Noise.White(0.01, 5));
        Assert.NotEqual(Noise.White(0.01, 5), Noise.White(0.01, 6));
        Assert.All(Noise.White(0.1, 0), s => Assert.InRange(s, -1, 1));
    }

    /// <summary>
    /// Frequency from autocorrelation: the shortest lag that matches the signal almost as well as the best
    /// lag does (so a period is not mistaken for two), refined between samples with a parabola.
    /// </summary>
    private static double MeasuredPitch(ReadOnlySpan<float> samples)
    {
        const int window = 8192;
        // These lags cover 2000 Hz down to 50 Hz. The sums below read up to index window + maxLag,
        // so a shorter span throws.
        int minLag = Signal.Rate / 2000, maxLag = Signal.Rate / 50;
        // One extra lag at each end gives every candidate two neighbours.
        var r = new double[maxLag + 2];
        for (var lag = minLag - 1; lag <= maxLag + 1; lag++)
        for (var i = 0; i < window; i++)
            r[lag] += samples[i] * (double)samples[i + lag];
        var best = r.Skip(minLag).Take(maxLag - minLag + 1).Max();
        // At 110 Hz and 44100 samples a second, lag 22 already reaches about 0.94 of the best, but
        // the values are still falling there; requiring a local peak rejects it.
        var found = Enumerable.Range(minLag, maxLag - minLag + 1).First(lag => r[lag] >= 0.9 * best && r[lag] >= r[lag - 1] && r[lag] >= r[lag + 1]);
        // Neighbours 8 and 9 around a peak of 10 give 0.5 * -1 / -3, about 0.17 towards the larger
        // one. At 880 Hz a period is only some 50 samples, so whole lags would be too coarse for a
        // 1% tolerance.
        var shift = 0.5 * (r[found - 1] - r[found + 1]) / (r[found - 1] - 2 * r[found] + r[found + 1]);
        return Signal.Rate / (found + shift);
    }
}
