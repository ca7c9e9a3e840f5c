using System.Numerics;
using Ricochet.Game.Data.Templates;

namespace Ricochet.Tools.Levels;

/// <summary>
/// The two tutorial levels, laid out by hand. Level 1 teaches the throw: one shuriken, one hostage in plain
/// sight. Level 2 comes with the shop's tutorial: a single shuriken against a hostage on a shelf, with room in
/// the bar for the weapon the tutorial shows how to add.
/// </summary>
public static class HandMadeLevels
{
    public const int Count = 2;

    public static LevelGenerator.Candidate? For(int level, int attempt)
    {
        if (level > Count || attempt > 0) return null;
        var layout = new LevelLayout(new Vector2(-7.6f, -3.7f), mirrored: false);
        layout.Grant(WeaponMarkerTemplates.SingleShuriken);
        if (level == 1)
        {
            layout.Add(HostageTemplate.Name, 1.5f, LevelLayout.Floor);
            return new LevelGenerator.Candidate(layout.ToJson(), ["hostage in the open"], 1);
        }
        layout.Add(LevelBoundsTemplates.BounceItem, 4.5f, -0.15f, 0f, 2.4f, 0.3f);
        layout.Add(HostageTemplate.Name, 4.5f, 0f);
        layout.Add(LevelBoundsTemplates.BounceItem, 1.5f, -3.1f, 0f, 0.3f, 3f);
        return new LevelGenerator.Candidate(layout.ToJson(), ["hostage on a shelf over a post"], 1);
    }
}
