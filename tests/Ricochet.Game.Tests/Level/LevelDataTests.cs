/*
 * Checks the data types that levels are built from: the object list, the record taken from a
 * placed scene object, and the registry of templates. The tests work on small hand-made values and
 * load no level.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Data;
using Ricochet.Game.Level;

namespace Ricochet.Game.Tests.Level;

public class LevelDataTests
{
    [Fact]
    public void AssetHasNoListUntilSomethingIsAdded()
    {
        var data = new AssetLevelData();
        // Before the first Add the list is null, not empty, so callers must allow for that.
        Assert.Null(data.GetAllObjects());
        var box = new LevelObject("WoodenBox", Vector3.Zero, Vector3.Zero, Vector3.One);
        data.Add(box);
        Assert.Equal([box], data.GetAllObjects());
    }

    [Fact]
    public void CreateRecordsWorldPlacementAndLocalScaleOfAPlacedObject()
    {
        // Kept only for its effect of setting up a host, since the scene objects below are made
        // without being handed one.
        _ = new HeadlessHost();
        var parent = new SceneObject("MapObjects");
        parent.Transform.Position = new Vector3(2, 1, 0);
        var box = new SceneObject("WoodenBox(Clone)");
        box.Transform.SetParent(parent.Transform, false);
        box.Transform.LocalPosition = new Vector3(1, 0.5f, 0);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        box.Transform.LocalScale = new Vector3(2, 3, 1);

        var record = LevelObject.Create("WoodenBox", box.Transform);

        // Position is the parent's plus the local offset, (2, 1) + (1, 0.5) = (3, 1.5), while
        // scale is the object's own. The name is the one passed in, without the "(Clone)" of the
        // scene object.
        Assert.Equal(new LevelObject("WoodenBox", new Vector3(3, 1.5f, 0), new Vector3(0, 0, 30), new Vector3(2, 3, 1)), record);
    }

    [Fact]
    public void RegistryFindsTemplatesByExactNameAndRefusesDuplicates()
    {
        var registry = new TemplateRegistry();
        var box = new ObjectTemplate("WoodenBox", _ => { });
        registry.Register(box);

        Assert.Same(box, registry.Get("WoodenBox"));
        Assert.True(registry.TryGet("WoodenBox", out var found) && found == box);
        Assert.False(registry.Contains("woodenBox"));
        Assert.Throws<KeyNotFoundException>(() => registry.Get("BombBox"));
        Assert.Throws<ArgumentException>(() => registry.Register(new ObjectTemplate("WoodenBox", _ => { })));
    }
}
