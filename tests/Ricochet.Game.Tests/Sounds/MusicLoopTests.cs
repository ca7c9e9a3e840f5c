/*
 * Checks that the music clips can repeat without an audible seam, and that LoopScore builds such
 * loops. The clip tests read samples from the shared rendered bank and compare the join between
 * end and start with the inside of the same clip, so the limits follow each tune. The LoopScore
 * tests build small scores of their own to check wrapping and the allowed start beats.
 */
using Ricochet.Game.Data.Sounds;
using Ricochet.Game.Data.Sounds.Music;
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Tests.Sounds;

public sealed class MusicLoopTests(RenderedBank rendered) : IClassFixture<RenderedBank>
{
    public static TheoryData<string> Music() => new(SoundBank.MusicNames);

    [Fact]
    public void The_menu_tune_lasts_twenty_to_forty_seconds()
    {
        Assert.InRange(rendered.Bank.Get("mainmenuMusic").Length, 20, 40);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void The_jump_from_the_last_sample_to_the_first_is_no_bigger_than_the_steps_inside(string name)
    {
        var samples = rendered.Bank.Get(name).ReadSamples();
        var steps = new double[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        // Taking the 99th percentile keeps a few extreme steps inside the clip from excusing a bad
        // seam.
        var typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= typicalLargeStep, $"seam step {seam:0.0000} against the 99th percentile {typicalLargeStep:0.0000}");
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void The_level_across_the_seam_matches_the_level_inside(string name)
    {
        var clip = rendered.Bank.Get(name);
        var samples = clip.ReadSamples();
        var half = clip.SampleRate / 2;
        // One second of sound centred on the join: the last half second followed by the first.
        var acrossSeam = samples[^half..].Concat(samples[..half]).ToArray();
        var seamRms = SoundLevels.Rms(acrossSeam);
        // One-second windows starting at half-second offsets. A 20 s clip gives w from 1 to 19,
        // covering 0.5-1.5 s up to 18.5-19.5 s, so none runs past the end.
        var windows = Enumerable.Range(1, samples.Length / (2 * half) - 1)
            .Select(w => SoundLevels.Rms(samples.AsSpan(w * 2 * half - half, 2 * half)))
            .ToList();
        Assert.InRange(seamRms, windows.Min() * 0.8, windows.Max() * 1.25);
        Assert.InRange(seamRms / SoundLevels.Rms(samples), 0.5, 2);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void The_loop_does_not_start_or_end_in_silence(string name)
    {
        var samples = rendered.Bank.Get(name).ReadSamples();
        // 4410 samples are a tenth of a second at 44100 Hz.
        Assert.True(SoundLevels.Rms(samples.AsSpan(0, 4410)) > 0.01);
        Assert.True(SoundLevels.Rms(samples.AsSpan(samples.Length - 4410)) > 0.01);
    }
}

public sealed class LoopScoreTests
{
    [Fact]
    public void A_note_ringing_past_the_loop_point_carries_on_at_the_start()
    {
        var score = new LoopScore(60, 4);
        // At 60 beats a minute the loop lasts 4 s. The note sounds from 3.5 s to 5.5 s, so its
        // last 1.5 s must wrap onto 0-1.5 s, leaving 2-2.5 s silent.
        score.Add(3.5, () => Oscillator.Render(Wave.Sine, 2, 220), 1);
        var loop = score.Render(0.5);
        Assert.Equal(4 * Signal.Rate, loop.Length);
        Assert.True(SoundLevels.Rms(loop.AsSpan(0, Signal.Rate)) > 0.2, "the overhang was not folded onto the start");
        Assert.True(SoundLevels.Rms(loop.AsSpan(2 * Signal.Rate, Signal.Rate / 2)) < 0.05, "silence between the notes was filled");
        Assert.True(Math.Abs(loop[0] - loop[^1]) < 0.02, "the loop jumps at its seam");
    }

    [Theory]
    [InlineData(-0.5)]
    [InlineData(4)]
    public void A_note_must_start_inside_the_loop(double beat)
    {
        var score = new LoopScore(60, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => score.Add(beat, () => new float[10], 1));
    }
}
