/*
 * Checks AudioManager through a silent backend that records what was played instead of sounding
 * it. The constructor registers a menu scene that creates a manager from a template, loads it and
 * keeps the instance that results. The tests then call the play methods and compare the backend's
 * record with the state of the manager's two audio sources, one for music and one for sounds. The
 * sound and music switches in GameConstant are set through the game's own setters, and the tests
 * expect both to be on at the start.
 */
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Data.Sounds;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Tests.Services;

public class AudioManagerTests
{
    private readonly HeadlessHost host;
    private readonly SilentAudioBackend backend = new();
    private readonly AudioManager manager;

    public AudioManagerTests()
    {
        host = new HeadlessHost(new EngineOptions { AudioBackend = backend });
        // Loading Menu instantiates the template again, which is how a second manager comes about.
        // The instance can only be read after the first load.
        host.Context.Scenes.Register("Menu", () => Template.Instantiate());
        host.Context.Scenes.Register("Other", () => { });
        host.LoadScene("Menu");
        manager = AudioManager.instance!;
    }

    /// <summary>Each clip is a tenth of a second of silence named after its field.</summary>
    private static readonly ObjectTemplate Template = AudioManager.Template(name => new AudioClip(name, new float[4800], 48000));

    /// <summary>
    /// Evaluated afresh whenever it is enumerated, so it reflects plays made up to that moment.
    /// Music starts are filtered out.
    /// </summary>
    private IEnumerable<string> OneShots => backend.Played.Where(p => p.IsOneShot).Select(p => p.Clip);

    [Fact]
    public void TheFirstManagerSurvivesSceneChangesAndCopiesRemoveThemselves()
    {
        manager.playMainMenuMusic();
        host.LoadScene("Other");
        host.LoadScene("Menu");
        // Gives the surplus manager a frame in which to be removed before the managers are
        // counted.
        host.Step();

        Assert.Same(manager, AudioManager.instance);
        Assert.False(manager.IsDestroyed);
        Assert.Single(SceneObject.FindObjectsOfType<AudioManager>());
        Assert.Equal(2, manager.SceneObject.GetComponents<AudioSource>().Count);
        Assert.True(manager.musicAudioSource!.IsPlaying);
        // One recorded start means the music ran on through both scene changes and was not
        // restarted.
        Assert.Single(backend.Played, p => p.Clip == "mainmenuMusic");
    }

    [Fact]
    public void SoundSwitchOffSilencesEveryOneShotAndLeavesTheLoopFlag()
    {
        GameConstant.setSound(0);
        // A sound that does play clears this flag, as the overlap test shows. Setting it first
        // reveals whether a silenced call still touches the source.
        manager.soundAudioSource!.Loop = true;
        manager.playClickSound();
        manager.playClickAtMainMenuSound();
        manager.playSound(manager.soundRoar);
        manager.playThrowSound();
        manager.playDeadSound();
        manager.playShurikenBounceSound();
        manager.playSoundWin();
        manager.playLevelStartSound();
        manager.playsoundLose();
        // Music obeys its own switch, so it must start although sound is off.
        manager.playMainMenuMusic();

        Assert.Empty(OneShots);
        Assert.True(manager.soundAudioSource.Loop);
        Assert.True(manager.musicAudioSource!.IsPlaying);
    }

    [Fact]
    public void MusicSwitchOffDoesNotEvenPauseTheMusic()
    {
        manager.playMainMenuMusic();
        GameConstant.setMusic(0);
        // With the switch off, both calls return before touching the source: the old clip stays in
        // place and goes on playing.
        manager.playMainMenuMusic();
        manager.playGamePlayMusic();

        Assert.True(manager.musicAudioSource!.IsPlaying);
        Assert.Equal("mainmenuMusic", manager.musicAudioSource.Clip!.Name);
        manager.playClickSound();
        Assert.Single(OneShots);
    }

    [Fact]
    public void MusicOperationsPauseStopAndResume()
    {
        var music = manager.musicAudioSource!;
        manager.playMainMenuMusic();
        manager.pauseMusic();
        Assert.True(music.IsPaused);
        manager.resumeMusic();
        Assert.True(music.IsPlaying);

        manager.playGamePlayMusic();
        Assert.Equal("gameplayMusic", music.Clip!.Name);
        manager.stopMusic();
        Assert.False(music.IsPlaying);
        // Only two starts are recorded, so resuming continued the paused clip and did not play it
        // again.
        Assert.Equal(new[] { "mainmenuMusic", "gameplayMusic" }, backend.Played.Where(p => !p.IsOneShot).Select(p => p.Clip));
    }

    [Fact]
    public void QuickThrowsOverlapWithoutCuttingEachOther()
    {
        manager.soundAudioSource!.Loop = true;
        manager.playSound(manager.soundRoar);
        manager.playThrowSound();
        // A clip lasts 0.1 seconds, longer than one frame, so the first two voices are still alive
        // when the next two start. That gives the 4 voices expected below.
        host.Step();
        manager.playSound(manager.soundRoar);
        manager.playThrowSound();

        Assert.False(manager.soundAudioSource.Loop);
        Assert.Equal(4, backend.Voices.Count(v => v.Kind == VoiceKind.OneShot));
        Assert.All(backend.Played.Where(p => p.IsOneShot), p => Assert.Equal(1f, p.Volume));
    }

    [Theory]
    [InlineData("throw", new[] { "soundThrow1", "soundThrow2", "soundThrow3" })]
    [InlineData("win", new[] { "soundWin1", "soundWin2" })]
    [InlineData("dead", new[] { "soundDead1", "soundDead2", "soundDead3" })]
    [InlineData("bounce", new[] { "soundShuriken1", "soundShuriken2", "soundShuriken3" })]
    [InlineData("start", new[] { "soundLevelStart1", "soundLevelStart2" })]
    public void ClipSetsArePickedUniformly(string operation, string[] clips)
    {
        Action play = operation switch
        {
            "throw" => manager.playThrowSound,
            "win" => manager.playSoundWin,
            "dead" => manager.playDeadSound,
            "bounce" => manager.playShurikenBounceSound,
            _ => manager.playLevelStartSound,
        };
        // Large enough to make chance failures very unlikely. With three clips, 1000 picks are
        // expected and 850 to 1150 accepted, where one standard deviation is about 26; with two
        // clips the range is 1275 to 1725.
        const int calls = 3000;
        for (int i = 0; i < calls; i++) play();

        var counts = OneShots.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        // Comparing the sorted names catches both a clip that is never picked and one that belongs
        // to another set.
        Assert.Equal(clips.OrderBy(c => c), counts.Keys.OrderBy(c => c));
        foreach (var clip in clips) Assert.InRange(counts[clip], calls / clips.Length * 0.85, calls / clips.Length * 1.15);
    }

    [Fact]
    public void AnEmptyClipPlaysNothing()
    {
        // An emptied field and a literal null must both be ignored without an exception.
        manager.soundIceBreak = null;
        manager.playSound(manager.soundIceBreak);
        manager.playSound(null);
        Assert.Empty(OneShots);
    }

    [Fact]
    public void TheSoundBankHasAClipForEveryField()
    {
        var fields = typeof(AudioManager).GetFields().Where(f => f.FieldType == typeof(AudioClip)).Select(f => f.Name).ToList();
        // The fixed count makes a newly added clip field fail here until the number is updated.
        Assert.Equal(31, fields.Count);
        // Checked in one direction only: a field without a name in the bank fails, while extra
        // names in the bank pass.
        Assert.Empty(fields.Except(SoundBank.Names));
    }
}
