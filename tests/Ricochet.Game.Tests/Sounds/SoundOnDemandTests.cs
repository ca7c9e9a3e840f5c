/*
 * Plays the main menu and then level 1 in headless sessions that use the real sound bank, and
 * checks that sounds were requested but never synthesised. Each session's silent backend records
 * the clip names it was asked to play, and the clips held by AudioManager are then inspected for
 * rendered data.
 */
using System.Reflection;
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Storage;
using Ricochet.Game.Composition;
using Ricochet.Game.Headless;
using Ricochet.Game.Services.Audio;
using Ricochet.Game.Startup;

namespace Ricochet.Game.Tests.Sounds;

/// <summary>A game nobody hears (muted, headless, a benchmark) plays its sounds without ever synthesising one.</summary>
public class SoundOnDemandTests
{
    /// <summary>
    /// A fixed clock and seed keep both sessions repeatable.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0);

    [Fact]
    public void The_menus_and_a_whole_level_with_the_real_sound_bank_synthesise_nothing()
    {
        var menu = GameSession.Start(new InMemorySettingsStore(), seed: 5, Now, silentClips: false);
        menu.RunSeconds(3);
        Assert.Equal("MainMenu", menu.Scene);
        var menuPlayed = Played(menu);

        var level = GameSession.Start(new InMemorySettingsStore(), seed: 5, Now, silentClips: false, start: new StartOptions { Level = 1 });
        var run = LevelRun.Attach(level.Host);
        level.Step();
        Assert.True(run.PressPlay());
        Assert.True(level.RunUntil(() => run.ReadyToThrow, 600));
        run.Throw(0f);
        Assert.True(level.RunUntil(() => run.IsDecided && Time.TimeScale == 0f, 60 * 30));
        var levelPlayed = Played(level);

        // Without proof that sounds were really requested, the checks below would also pass for a
        // game that plays nothing.
        Assert.Contains("mainmenuMusic", menuPlayed);
        Assert.Contains("soundRoar", levelPlayed);
        Assert.Contains(levelPlayed, name => name.StartsWith("soundThrow", StringComparison.Ordinal));
        var clips = typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip))
            .Select(f => (AudioClip)f.GetValue(AudioManager.instance)!)
            .ToList();
        // Reflection finds the clip fields, so the exact count stops the next check from passing
        // on an empty list; it must change when a clip field is added.
        Assert.Equal(31, clips.Count);
        Assert.All(clips, clip => Assert.False(clip.IsReady, $"{clip} was synthesised"));
        Assert.Equal(0, SceneAudio.BankBytes);
    }

    private static List<string> Played(GameSession session) =>
        ((SilentAudioBackend)session.Context.Audio.Backend).Played.Select(p => p.Clip).ToList();
}
