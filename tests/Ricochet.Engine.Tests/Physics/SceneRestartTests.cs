using System.Numerics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsTestKit;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>A scene plays the same however it was reached: each one starts on a physics world of its own.</summary>
public class SceneRestartTests
{
    /// <summary>A pile of boxes and balls knocked about by a fast ball: sensitive to the order contacts are solved in.</summary>
    private static void Pile()
    {
        Box("ground", new Vector2(0f, -1f), new Vector2(20f, 1f));
        Box("wall", new Vector2(6f, 2f), new Vector2(0.5f, 8f));
        for (int i = 0; i < 12; i++)
        {
            var piece = i % 3 == 0 ? Circle("ball", new Vector2(1f + i % 4 * 0.7f, 0.2f + i / 4 * 0.8f), 0.3f)
                : Box("box", new Vector2(1f + i % 4 * 0.7f, 0.2f + i / 4 * 0.8f), new Vector2(0.6f, 0.6f));
            piece.AddComponent<Rigidbody2D>();
        }
        Launch(Circle("shot", new Vector2(-4f, 0.6f), 0.2f), new Vector2(14f, 2f), bullet: true);
    }

    private static List<Vector3> PlayPile(HeadlessHost host)
    {
        host.RunFrames(150);
        return SceneObject.FindObjectsOfType<Rigidbody2D>().Select(b => b.Transform.Position).ToList();
    }

    [Fact]
    public void A_scene_reached_after_another_plays_exactly_as_from_a_fresh_start()
    {
        var fresh = Host();
        fresh.Context.Scenes.Register("pile", Pile);
        fresh.LoadScene("pile");
        var expected = PlayPile(fresh);

        var travelled = Host();
        travelled.Context.Scenes.Register("pile", Pile);
        travelled.Context.Scenes.Register("other", () =>
        {
            Pile();
            Box("shelf", new Vector2(-2f, 3f), new Vector2(3f, 0.3f));
        });
        travelled.LoadScene("other");
        travelled.RunFrames(90);
        travelled.LoadScene("pile");
        Assert.Equal(expected, PlayPile(travelled));
    }
}
