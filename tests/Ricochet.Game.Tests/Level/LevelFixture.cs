using System.Globalization;
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Level;

/// <summary>Small level files written in the tests, played on the real scene through a headless host.</summary>
internal static class LevelFixture
{
    public static string Obj(string template, float x, float y, float sx = 1f, float sy = 1f, float angle = 0f) =>
        string.Create(CultureInfo.InvariantCulture,
            $$"""{ "template": "{{template}}", "position": [{{x}}, {{y}}, 0], "rotation": [0, 0, {{angle}}], "scale": [{{sx}}, {{sy}}, 1] }""");

    public static string Spot(float x = -7f, float y = -3f, bool faceLeft = false) => Obj(faceLeft ? "playerPositionFaceLeft" : "playerPosition", x, y);

    public static string Shurikens(int count) => string.Join(", ", Enumerable.Range(0, count).Select(i => Obj("LE_SingleShuriken", -9f + i * 0.1f, 5f)));

    /// <summary>A closed box of walls round the play field, with a ground.</summary>
    public static string Box() => string.Join(", ",
        Obj("Ground", 0f, -5f, 19.2f, 0.8f), Obj("Wall", 0f, 5.2f, 19.2f, 0.4f),
        Obj("Wall", -9.4f, 0f, 0.4f, 10.8f), Obj("Wall", 9.4f, 0f, 0.4f, 10.8f));

    public static string Map(params string[] objects) => $$"""{ "levelObjects": [ {{string.Join(", ", objects)}} ] }""";

    /// <summary>Plays <paramref name="json"/> as level <paramref name="number"/> with the tutorials already seen.</summary>
    public static LevelRun Start(string json, int number = 5, ISettingsStore? store = null, Action<ISettingsStore>? progress = null,
        Action<Ricochet.Engine.Hosting.HeadlessHost>? beforeLoad = null)
    {
        store ??= new InMemorySettingsStore();
        // The level source and progress are set once the host is current, so they reach this host's run.
        return LevelRun.Start(number, store, beforeLoad: host =>
        {
            LevelSource.Use(new InMemoryLevelSource().Set(number, json));
            GameConstant.hideTut1();
            GameConstant.hideTut2();
            progress?.Invoke(store);
            beforeLoad?.Invoke(host);
        });
    }

    public static List<SceneObject> Projectiles(LevelRun run) => run.Controller.weaponThrowed.Where(p => !p.IsDestroyed).ToList();

    public static Vector2 Velocity(SceneObject projectile) =>
        projectile.GetComponent<Ricochet.Engine.Physics.Rigidbody2D>()!.Velocity;
}
