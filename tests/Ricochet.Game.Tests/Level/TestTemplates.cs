using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using Ricochet.Game.Data.Templates;

namespace Ricochet.Game.Tests.Level;

/// <summary>Stand-ins the tests place in levels: a plain enemy, a box of any tag, and a level-select scene.</summary>
internal static class TestTemplates
{
    public const string LevelSelect = "LevelSelect";
    public static readonly Vector3 EnemyScale = new(0.8f, 0.8f, 1f);

    /// <summary>Tags the contact tests place as "Tagged_" + tag; the empty tag is "Tagged_".</summary>
    public static readonly string[] BoxTags =
        ["", GameTags.BombBox, GameTags.WoodenBox, GameTags.Canon, GameTags.Enemy, GameTags.MetalBox, GameTags.MetalBall, GameTags.WoodenBar, GameTags.IceCube, GameTags.Untagged];

    static TestTemplates()
    {
        var registry = GameTemplates.Registry;
        registry.Register(new ObjectTemplate("TestEnemy", obj =>
        {
            obj.Tag = GameTags.Enemy;
            obj.Transform.LocalScale = EnemyScale;
            obj.AddComponent<BoxCollider2D>();
        }));
        foreach (var tag in BoxTags)
            registry.Register(new ObjectTemplate("Tagged_" + tag, obj =>
            {
                obj.Tag = tag;
                obj.AddComponent<BoxCollider2D>().Bounciness = 1f;
            }));
    }

    public static void AddEnemy(HeadlessHost host) => Ensure();

    public static void AddLevelSelect(HeadlessHost host)
    {
        Ensure();
        host.Context.Scenes.Register(LevelSelect, () => new SceneObject("level select"));
    }

    /// <summary>Runs the static constructor, which registers the templates once per process.</summary>
    public static void Ensure() { }
}
