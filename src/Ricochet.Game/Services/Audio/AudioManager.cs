using System.Reflection;
using Ricochet.Engine;
using Ricochet.Engine.Audio;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Services.Audio;

/// <summary>
/// The one audio player of the app: a music source and a sound-effects source on one object that survives scene
/// changes, reached through <see cref="instance"/>. The music and sound switches are read at every call, so a
/// change applies to the next call and never stops what already plays. Effects are one-shots that mix and never
/// cut each other; the operations with several clips pick one at random each time. The player's music and sound
/// volumes set each source's loudness (<see cref="applyVolumes"/>); the switches still decide whether anything plays.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>The live audio manager: the first one made in the run.</summary>
    public static AudioManager? instance { get => GameRun.Current.Host.Audio; set => GameRun.Current.Host.Audio = value; }

    public AudioClip? mainmenuMusic;
    public AudioClip? gameplayMusic;
    public AudioClip? clickSound;
    public AudioClip? clickAtMainMenu;
    public AudioClip? soundDead1;
    public AudioClip? soundDead2;
    public AudioClip? soundDead3;
    public AudioClip? soundThrow1;
    public AudioClip? soundThrow2;
    public AudioClip? soundThrow3;
    public AudioClip? soundWin1;
    public AudioClip? soundWin2;
    public AudioClip? soundLose;
    public AudioClip? soundRoar;
    public AudioClip? soundShuriken1;
    public AudioClip? soundShuriken2;
    public AudioClip? soundShuriken3;
    public AudioClip? soundIceBreak;
    public AudioClip? soundRollingStone;
    public AudioClip? soundHostageRescued;
    public AudioClip? soundHostageRescuedEnd;
    public AudioClip? soundHitMetal;
    public AudioClip? soundLevelStart1;
    public AudioClip? soundLevelStart2;
    public AudioClip? soundBombBox;
    public AudioClip? soundExplosion;
    public AudioClip? soundSelectNinja;
    public AudioClip? soundDynamiteBounce;
    public AudioClip? soundCannonShoot;
    public AudioClip? soundWoodenBoxBreak;
    public AudioClip? soundStar;

    /// <summary>The object's first audio source: music only.</summary>
    public AudioSource? musicAudioSource;

    /// <summary>The object's second audio source: one-shot effects only.</summary>
    public AudioSource? soundAudioSource;

    /// <summary>
    /// The audio manager object: a looping music source, an effects source, and the manager with every clip
    /// field filled by <paramref name="clipNamed"/> from the field's name.
    /// </summary>
    public static ObjectTemplate Template(Func<string, AudioClip?> clipNamed) => new("AudioManager", obj =>
    {
        obj.AddComponent<AudioSource>().Loop = true;
        obj.AddComponent<AudioSource>();
        var manager = obj.AddComponent<AudioManager>();
        foreach (var field in typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(AudioClip)) field.SetValue(manager, clipNamed(field.Name));
    });

    public void playMainMenuMusic()
    {
        if (GameConstant.isMusicOn() != 1) return;
        pauseMusic();
        PlayMusic(mainmenuMusic);
    }

    public void playGamePlayMusic()
    {
        if (GameConstant.isMusicOn() != 1) return;
        stopMusic();
        PlayMusic(gameplayMusic);
    }

    public void pauseMusic() => musicAudioSource?.Pause();

    /// <summary>Plays the music source's current clip (resumes it when paused).</summary>
    public void resumeMusic() => musicAudioSource?.Play();

    public void stopMusic() => musicAudioSource?.Stop();

    /// <summary>Sets both sources to the stored volumes; what is sounding gets louder or softer at once.</summary>
    public void applyVolumes()
    {
        if (musicAudioSource != null) musicAudioSource.Volume = PlayerSettings.getMusicVolume() / (float)PlayerSettings.MaxVolume;
        if (soundAudioSource != null) soundAudioSource.Volume = PlayerSettings.getSoundVolume() / (float)PlayerSettings.MaxVolume;
    }

    public void playClickSound() => OneShot(clickSound);

    public void playClickAtMainMenuSound() => OneShot(clickAtMainMenu);

    public void playSound(AudioClip? sound) => OneShot(sound);

    public void playThrowSound() => OneShotOf(soundThrow1, soundThrow2, soundThrow3);

    public void playDeadSound() => OneShotOf(soundDead1, soundDead2, soundDead3);

    public void playShurikenBounceSound() => OneShotOf(soundShuriken1, soundShuriken2, soundShuriken3);

    public void playSoundWin() => OneShotOf(soundWin1, soundWin2);

    public void playLevelStartSound() => OneShotOf(soundLevelStart1, soundLevelStart2);

    public void playsoundLose() => OneShot(soundLose);

    /// <summary>The first audio manager of the run stays; a copy in a scene entered later removes its whole object at once.</summary>
    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
        var sources = SceneObject.GetComponents<AudioSource>();
        musicAudioSource = sources.Count > 0 ? sources[0] : null;
        soundAudioSource = sources.Count > 1 ? sources[1] : null;
        applyVolumes();
        SceneObject.DontDestroyOnLoad();
    }

    private void PlayMusic(AudioClip? clip)
    {
        if (musicAudioSource == null) return;
        applyVolumes();
        musicAudioSource.Clip = clip;
        musicAudioSource.Play();
    }

    // One of two or three clips, picked as from a list of them, without making the list on every shot.
    private void OneShotOf(AudioClip? a, AudioClip? b)
    {
        if (GameConstant.isSoundOn() != 1) return;
        PlayOneShot(GameRandom.Range(0, 2) == 0 ? a : b);
    }

    private void OneShotOf(AudioClip? a, AudioClip? b, AudioClip? c)
    {
        if (GameConstant.isSoundOn() != 1) return;
        PlayOneShot(GameRandom.Range(0, 3) switch { 0 => a, 1 => b, _ => c });
    }

    private void OneShot(AudioClip? clip)
    {
        if (GameConstant.isSoundOn() == 1) PlayOneShot(clip);
    }

    private void PlayOneShot(AudioClip? clip)
    {
        if (soundAudioSource == null) return;
        soundAudioSource.Loop = false;
        soundAudioSource.PlayOneShot(clip, 1f);
    }
}
