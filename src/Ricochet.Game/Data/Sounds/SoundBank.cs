using Ricochet.Engine.Audio;
using Ricochet.Game.Data.Sounds.Synth;

namespace Ricochet.Game.Data.Sounds;

/// <summary>
/// The game's sounds, synthesised when their samples are first asked for (or all at once by
/// <see cref="RenderAll"/>) and kept. Clips are named after the audio manager's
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

    /// <summary>Renders every clip now (at start-up, say) rather than on first use.</summary>
    public void RenderAll() => Parallel.ForEach(clips.Values, clip => _ = clip.Samples);

    private static AudioClip Build(SoundRecipe recipe) => new(recipe.Name, () => recipe.Render(recipe.Peak), Signal.Rate);
}
