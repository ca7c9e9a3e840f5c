/*
 * Holds the sound bank to its contract: which clips exist and in what order, how loud and long
 * they are, and how lookups behave. Most tests read the bank rendered once by the RenderedBank
 * fixture, while the determinism test renders a second one to compare with it. Theory data comes
 * from the static name lists, so a clip added to the bank is measured by the general tests without
 * further edits, though the expected field list must be extended too.
 */
using Ricochet.Game.Data.Sounds;

namespace Ricochet.Game.Tests.Sounds;

public sealed class SoundBankTests(RenderedBank rendered) : IClassFixture<RenderedBank>
{
    /// <summary>The audio manager's clip fields, in its declaration order.</summary>
    private static readonly string[] AudioManagerFields =
    [
        "mainmenuMusic", "gameplayMusic", "clickSound", "clickAtMainMenu",
        "soundDead1", "soundDead2", "soundDead3", "soundThrow1", "soundThrow2", "soundThrow3",
        "soundWin1", "soundWin2", "soundLose", "soundRoar", "soundShuriken1", "soundShuriken2", "soundShuriken3",
        "soundIceBreak", "soundRollingStone", "soundHostageRescued", "soundHostageRescuedEnd", "soundHitMetal",
        "soundLevelStart1", "soundLevelStart2", "soundBombBox", "soundExplosion", "soundSelectNinja",
        "soundDynamiteBounce", "soundCannonShoot", "soundWoodenBoxBreak", "soundStar",
    ];

    /// <summary>
    /// Everything that is not music counts as an effect, so a clip's limits depend on whether
    /// MusicNames lists it.
    /// </summary>
    public static TheoryData<string> Effects() => new(SoundBank.Names.Except(SoundBank.MusicNames));

    public static TheoryData<string> AllClips() => new(SoundBank.Names);

    [Fact]
    public void The_bank_holds_exactly_the_audio_managers_clips_in_field_order()
    {
        Assert.Equal(AudioManagerFields, SoundBank.Names);
        Assert.Equal(["mainmenuMusic", "gameplayMusic"], SoundBank.MusicNames);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_mono_audible_finite_and_below_full_scale(string name)
    {
        var clip = rendered.Bank.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(44100, clip.SampleRate);
        var samples = clip.ReadSamples();
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        var peak = SoundLevels.Peak(samples);
        // The upper bound leaves headroom below full scale, and the lower one catches a clip that
        // was never brought up to level.
        Assert.InRange(peak, 0.3, 0.9);
        Assert.True(SoundLevels.Rms(samples) > 0.02, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_and_start_and_end_in_silence(string name)
    {
        var clip = rendered.Bank.Get(name);
        Assert.InRange(clip.Length, 0.05, 2.0);
        // Integer division gives 44 samples at 44100 Hz. The fade-in check below therefore covers
        // 8 samples, about 0.2 ms, and the tail check 220 samples, about 5 ms.
        var millisecond = clip.SampleRate / 1000;
        var samples = clip.ReadSamples();
        Assert.True(Math.Abs(samples[0]) < 0.001, $"{name} starts with a click");
        Assert.True(Math.Abs(samples[^1]) < 0.001, $"{name} ends with a click");
        Assert.True(SoundLevels.Peak(samples.AsSpan(0, millisecond / 5)) < 0.05, $"{name} jumps in from silence without a fade");
        // The last sample alone could be a zero crossing in a loud wave, so the level of the whole
        // tail is measured as well.
        Assert.True(SoundLevels.Rms(samples.AsSpan(samples.Length - 5 * millisecond)) < 0.01, $"{name} is cut off while sounding");
    }

    [Fact]
    public void Most_effects_are_under_a_second_and_the_frequent_ones_under_half_a_second()
    {
        var effects = SoundBank.Names.Except(SoundBank.MusicNames).Select(rendered.Bank.Get).ToList();
        // Doubling the count asks for a strict majority without rounding: of 29 effects, at least
        // 15 must be shorter than a second.
        Assert.True(effects.Count(c => c.Length < 1) * 2 > effects.Count);
        string[] frequent = ["soundRoar", "soundThrow1", "soundThrow2", "soundThrow3", "soundShuriken1", "soundShuriken2", "soundShuriken3", "clickAtMainMenu", "clickSound", "soundDynamiteBounce"];
        Assert.All(frequent, name => Assert.True(rendered.Bank.Get(name).Length <= 0.5, $"{name} is too long to play this often"));
    }

    [Fact]
    public void No_two_clips_are_the_same_sound()
    {
        var clips = SoundBank.Names.Select(rendered.Bank.Get).ToList();
        // Starting b after a compares each pair once and never a clip with itself. Only exact
        // equality of the PCM data fails, so similar variants are allowed.
        for (var a = 0; a < clips.Count; a++)
        for (var b = a + 1; b < clips.Count; b++)
            Assert.False(clips[a].Pcm.AsSpan().SequenceEqual(clips[b].Pcm), $"{clips[a]} and {clips[b]} are identical");
    }

    [Fact]
    public void A_fresh_bank_renders_every_clip_sample_for_sample_the_same()
    {
        // Rendering must depend on nothing that changes between runs. An unseeded random source in
        // any clip would make this comparison fail.
        var again = new SoundBank();
        again.RenderAll();
        Assert.All(SoundBank.Names, name => Assert.True(
            again.Get(name).Pcm.AsSpan().SequenceEqual(rendered.Bank.Get(name).Pcm), $"{name} differs between renders"));
    }

    [Fact]
    public void A_clip_is_rendered_once_and_then_shared()
    {
        // Compares references, not contents: a second Get must hand back the same clip object
        // instead of rendering another.
        Assert.Same(rendered.Bank.Get("soundStar"), rendered.Bank.Get("soundStar"));
    }

    [Theory]
    [InlineData("soundThrow", 3)]
    [InlineData("soundDead", 3)]
    [InlineData("soundShuriken", 3)]
    [InlineData("soundWin", 2)]
    [InlineData("soundLevelStart", 2)]
    public void Numbered_groups_come_whole_and_in_order(string stem, int count)
    {
        var group = rendered.Bank.GetGroup(stem);
        // Names are compared as a sequence, so a missing, extra or misplaced variant fails:
        // soundThrow must give soundThrow1, soundThrow2, soundThrow3.
        Assert.Equal(Enumerable.Range(1, count).Select(i => stem + i), group.Select(c => c.Name));
    }

    [Theory]
    [InlineData("soundThrow4")]
    [InlineData("SoundStar")]
    [InlineData("")]
    public void An_unknown_name_is_refused_by_name(string name)
    {
        var error = Assert.Throws<KeyNotFoundException>(() => rendered.Bank.Get(name));
        // The quotes keep even an empty name visible in the message.
        Assert.Contains($"\"{name}\"", error.Message);
    }

    [Fact]
    public void A_stem_without_numbered_clips_is_refused()
    {
        // soundRoar is itself a clip but has no numbered variants, and the lookup must throw
        // rather than return an empty group or the single clip.
        Assert.Throws<KeyNotFoundException>(() => rendered.Bank.GetGroup("soundRoar"));
    }
}
