using Ricochet.Engine;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Templates;

namespace Ricochet.Game.Level;

/// <summary>
/// What a level file given on the command line must be before the game starts on it: a readable level that
/// grants at least one weapon (else it could never be decided) and holds a hostage or an enemy (else there is
/// nothing to win). Each answer is one line for the player.
/// </summary>
public static class CustomMapCheck
{
    /// <summary>Null when <paramref name="path"/> can be played as level <paramref name="level"/>; otherwise why not.</summary>
    public static string? Problem(string path, int level, TemplateRegistry templates)
    {
        if (Directory.Exists(path)) return $"--map needs a level file, but '{path}' is a folder";
        var loaded = LevelLoader.Load(new FileLevelSource(path, level, new MapsFolderLevelSource()), level, templates.Contains);
        if (!loaded.Succeeded) return loaded.Error;
        var names = loaded.Level!.GetAllObjects()!.Select(o => o.template).ToList();
        if (!names.Any(GrantsWeapon))
            return $"Level file {path} places no weapon ({string.Join(", ", WeaponMarkers)}), so it could never be decided.";
        if (!HasSomethingToWin(names, templates))
            return $"Level file {path} has nothing to win: it places no hostage and no enemy.";
        return null;
    }

    private static readonly string[] WeaponMarkers =
        [WeaponMarkerTemplates.SingleShuriken, WeaponMarkerTemplates.TripleShuriken, WeaponMarkerTemplates.SuperShuriken, WeaponMarkerTemplates.Dynamite];

    /// <summary>The weapon bar is filled from object names, so the same substring test decides here.</summary>
    private static bool GrantsWeapon(string template) => WeaponMarkers.Any(m => template.Contains(m, StringComparison.Ordinal));

    /// <summary>
    /// Enemies and hostages are known by the tag their template gives them, so each template is built once, in an
    /// engine of its own on a thread of its own, leaving the running game untouched.
    /// </summary>
    private static bool HasSomethingToWin(IEnumerable<string> names, TemplateRegistry templates)
    {
        var distinct = names.Distinct(StringComparer.Ordinal).ToList();
        bool found = false;
        var thread = new Thread(() =>
        {
            new EngineContext().MakeCurrent();
            try
            {
                found = distinct.Any(name => templates.Get(name).Instantiate().Tag is GameTags.Enemy or GameTags.Hostage);
            }
            catch (Exception)
            {
                // A template that cannot be built here proves nothing; the level itself will show what is wrong.
                found = true;
            }
        });
        thread.Start();
        thread.Join();
        return found;
    }
}
