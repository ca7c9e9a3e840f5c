/*
 * Checks that bodies marked as bullets neither skip a thin wall nor slip unseen through a small
 * trigger. At 40 units/s a body covers 0.667 in a step, more than the shapes are deep, so looking
 * only at where steps end would miss some crossings.
 */
using System.Numerics;
using static Ricochet.Engine.Tests.Physics.PhysicsTestKit;

namespace Ricochet.Engine.Tests.Physics;

public class FastBodyTests
{
    [Fact]
    public void Small_fast_bullet_does_not_pass_through_a_thin_wall()
    {
        var host = Host();
        var wall = Box("wall", new Vector2(3f, 0f), new Vector2(0.2f, 4f));
        var wallLog = Log(wall);
        var shot = Circle("shot", Vector2.Zero, 0.1f);
        var rb = Launch(shot, new Vector2(40f, 0f), bullet: true);

        host.RunFrames(30);

        // Only the first message matters, since the shot may leave the wall again after the hit.
        Assert.Equal(new[] { "enter shot" }, wallLog.Lines.Take(1));
        Assert.True(rb.Position.X < 3f, $"stopped on the near side: {rb.Position}");
    }

    /// <summary>Start offsets cover every phase of a 40 units/s step (0.667) against a 0.6-wide crossing.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.33f)]
    [InlineData(0.45f)]
    [InlineData(0.6f)]
    public void Fast_bullet_crossing_a_small_trigger_always_reports_enter_and_exit(float startOffset)
    {
        var host = Host();
        var zone = Circle("zone", new Vector2(4f, 0f), 0.2f, trigger: true);
        var zoneLog = Log(zone);
        // The shot overlaps the zone while its centre is between about 3.70 and 4.30. From an
        // offset of 0.33, steps end at 3.66 and 4.33, so no step ends inside and both messages
        // must come from the path between.
        var shot = Circle("shot", new Vector2(startOffset, 0.05f), 0.1f);
        var shotLog = Log(shot);
        Launch(shot, new Vector2(40f, 0f), bullet: true);

        host.RunFrames(20);

        Assert.Equal(new[] { "trigger enter shot", "trigger exit shot" }, zoneLog.Lines);
        Assert.Equal(new[] { "trigger enter zone", "trigger exit zone" }, shotLog.Lines);
    }
}
