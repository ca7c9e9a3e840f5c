/*
 * Checks layering rules by reflection on the assembly that holds GameController. One test compares
 * the field, parameter and return types declared in a namespace with GameController; the other
 * searches the names of the referenced assemblies.
 */
using System.Reflection;
using Ricochet.Game.Level;

namespace Ricochet.Game.Tests;

/// <summary>The dependency rules the layout promises, checked on the built game.</summary>
public sealed class StructureTests
{
    /// <summary>
    /// DeclaredOnly leaves out inherited members, so a use is reported against the type that
    /// declares it.
    /// </summary>
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Theory]
    [InlineData("Ricochet.Game.Combat")]
    [InlineData("Ricochet.Game.Props")]
    public void Combat_and_props_reach_level_play_only_through_its_service(string space)
    {
        var types = typeof(GameController).Assembly.GetTypes().Where(t => t.Namespace == space).ToList();
        // Without this, a renamed namespace would yield no types and the test would pass having
        // checked nothing.
        Assert.NotEmpty(types);
        var uses = types.SelectMany(t =>
            t.GetFields(Everything).Select(f => (t, f.Name, f.FieldType))
                .Concat(t.GetMethods(Everything).SelectMany(m => m.GetParameters().Select(p => (t, m.Name, p.ParameterType)).Append((t, m.Name, m.ReturnType)))))
            .Where(u => u.Item3 == typeof(GameController))
            .Select(u => $"{u.t.Name}.{u.Name}")
            .ToList();
        Assert.Empty(uses);
    }

    [Fact]
    public void The_game_references_no_window_library()
    {
        var names = typeof(GameController).Assembly.GetReferencedAssemblies().Select(a => a.Name!).ToList();
        Assert.DoesNotContain(names, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase) || n.Contains("SDL", StringComparison.OrdinalIgnoreCase));
    }
}
