using Ricochet.Engine.Audio;
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds;

/// <summary>
/// The game's sounds, synthesised when their samples are first asked for (by a sound that plays, by
/// <see cref="WarmUp"/> on the clip maker's thread, or all at once by <see cref="RenderAll"/>) and kept as 16-bit
/// samples. Clips are named after the audio manager's
/// fields ("soundThrow1", "mainmenuMusic"); a numbered group can be fetched whole by its stem ("soundThrow").
/// Safe to share between threads; every clip comes out sample-for-sample the same on every run.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, AudioClip> clips;

    public SoundBank() =>
        clips = SoundCatalogue.Recipes.ToDictionary(r => r.Name, Build, StringComparer.Ordinal);

    /// <summary>Every clip name, in the audio manager's field order.</summary>
    public static IReadOnlyList<string> Names { get; } = SoundCatalogue.Recipes.Select(r => r.Name).ToList();

    /// <summary>The names of the music loops (they start and end mid-sound, on purpose).</summary>
    public static IReadOnlyList<string> MusicNames { get; } = SoundCatalogue.Recipes.Where(r => r.IsMusic).Select(r => r.Name).ToList();

    public AudioClip Get(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"The sound bank has no clip named \"{name}\".");

    /// <summary>The clips <paramref name="stem"/>1, <paramref name="stem"/>2, ... in order, e.g. the three throw sounds.</summary>
    public IReadOnlyList<AudioClip> GetGroup(string stem)
    {
        var group = new List<AudioClip>();
        for (var i = 1; clips.ContainsKey(stem + i); i++) group.Add(Get(stem + i));
        return group.Count > 0 ? group : throw new KeyNotFoundException($"The sound bank has no numbered clips named \"{stem}1\" onwards.");
    }

    /// <summary>Renders every clip now, on every core, for tools and checks that need them all.</summary>
    public void RenderAll() => Parallel.ForEach(clips.Values, clip => _ = clip.Pcm);

    /// <summary>Queues every clip for the clip maker's one low-priority thread, effects before the longer music.</summary>
    public void WarmUp()
    {
        foreach (var name in Names.Except(MusicNames)) clips[name].WarmUp();
        foreach (var name in MusicNames) clips[name].WarmUp();
    }

    /// <summary>Bytes held by the clips made so far.</summary>
    public long MadeBytes => clips.Values.Where(c => c.IsReady).Sum(c => c.Bytes);

    private static AudioClip Build(SoundRecipe recipe) => new(recipe.Name, () => recipe.Render(recipe.Peak), Signal.Rate);
}
