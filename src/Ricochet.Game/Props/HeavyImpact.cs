using Ricochet.Engine;

namespace Ricochet.Game.Props;

/// <summary>What every heavy prop does to what it runs into while faster than its threshold.</summary>
public static class HeavyImpact
{
    /// <summary>The kinds a heavy prop crushes (bomb boxes go off, ice breaks, hostages are freed) say what happens; anything else is left alone.</summary>
    public static void strike(SceneObject other)
    {
        var components = other.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ICrushed kind)
            {
                kind.crushed();
                return;
            }
    }
}
