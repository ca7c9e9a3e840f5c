/*
 * Checks that a manually advanced effect keeps its burst of eight through 120 frames at time scale
 * 0, and that Simulate(1f) outlasts the 0.5 s lifetime and ends it.
 */
using Ricochet.Engine;
using Ricochet.Engine.Hosting;

namespace Ricochet.Engine.Tests.Core;

public class ParticleEffectTests
{
    [Fact]
    public void AManualEffectMovesOnlyWhenAdvancedByHand()
    {
        var host = new HeadlessHost();
        var fx = new SceneObject("sparks").AddComponent(new ParticleEffect { ManualAdvance = true, BurstCount = 8, Lifetime = 0.5f });
        Time.TimeScale = 0f;
        host.RunFrames(120);
        Assert.Equal(8, fx.ParticleCount);
        fx.Simulate(1f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }
}
