/*
 * Blows up a bomb box in a running level and checks that the lasting sway reaches only what is
 * drawn. The world point under a fixed screen probe is taken before the blast and compared while
 * the picture still moves; 65 frames after the blow the nudge, the burst object and the shake
 * timer must all be gone.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Props;
using Ricochet.Game.Services.CameraFitting;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Props;

public sealed class BlastBurstTests
{
    [Fact]
    public void A_bomb_box_bursts_and_jolts_the_picture_but_never_the_camera_the_aim_reads_through()
    {
        var run = Start(Map(Spot(), Box(), Shurikens(1), Obj("BombBox", 2f, -4.1f), Obj("Hostage", 6f, -4.6f)));
        var camera = Camera.Main!;
        var rest = camera.Transform.Position;
        var probe = new Vector3(400f, 300f, 0f);
        var world = camera.ScreenToWorldPoint(probe);
        SceneObject.FindObjectsOfType<BombBox>().Single().blow();
        run.Host.RunFrames(10);
        Assert.NotNull(SceneObject.Find("BlastBurst"));

        // Past the level's own short shake: only the drawn picture still sways.
        run.Host.RunFrames(15);
        // The nudge must be non-zero here, 25 frames after the blow, or the two equalities below
        // would hold without any sway to test them.
        Assert.NotEqual(Vector2.Zero, camera.DrawNudge);
        Assert.Equal(rest, camera.Transform.Position);
        Assert.Equal(world, camera.ScreenToWorldPoint(probe));

        run.Host.RunFrames(40);
        Assert.Equal(Vector2.Zero, camera.DrawNudge);
        Assert.Null(SceneObject.Find("BlastBurst"));
        Assert.Equal(0f, camera.GetComponent<CameraScript>()!.shakeDuration);
    }
}
