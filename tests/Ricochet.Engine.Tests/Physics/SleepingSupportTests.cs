/*
 * Lets a plank fall asleep on a support box, removes the support in one of several ways, and
 * checks that the plank then falls to the floor below. Sleep has to come first, because a plank
 * that is still awake would fall without having to be woken.
 */
using System.Numerics;
using Ricochet.Engine.Physics;
using static Ricochet.Engine.Tests.Physics.PhysicsTestKit;

namespace Ricochet.Engine.Tests.Physics;

/// <summary>A body asleep on a support wakes and falls whatever way the support stops holding it up.</summary>
public class SleepingSupportTests
{
    /// <summary>
    /// Each value is one way for the support to stop holding the plank, and the switch in the test
    /// carries it out.
    /// </summary>
    public enum Loss
    {
        Destroyed,
        Deactivated,
        ColliderDisabled,
        MovedToALayerItMisses,
        MovedAway,
    }

    [Theory]
    [InlineData(Loss.Destroyed)]
    [InlineData(Loss.Deactivated)]
    [InlineData(Loss.ColliderDisabled)]
    [InlineData(Loss.MovedToALayerItMisses)]
    [InlineData(Loss.MovedAway)]
    public void A_sleeping_body_falls_when_its_support_goes(Loss loss)
    {
        var host = Host();
        host.Context.Layers.Define(8, "Ghost");
        host.Context.Layers.SetCollision(0, 8, false);
        Box("floor", new Vector2(0f, -4f), new Vector2(10f, 0.5f));
        var support = Box("support", new Vector2(0f, -2f), new Vector2(1f, 1f));
        // The support's top is at -2 + 0.5 = -1.5 and the plank's underside at -1.4 - 0.1 = -1.5,
        // so the plank starts in contact.
        var plank = Box("plank", new Vector2(0f, -1.4f), new Vector2(2f, 0.2f)).AddComponent<Rigidbody2D>();
        Assert.True(host.RunUntil(() => !plank.IsAwake, 60 * 5), "the plank never went to sleep");

        switch (loss)
        {
            case Loss.Destroyed: support.Destroy(); break;
            case Loss.Deactivated: support.SetActive(false); break;
            case Loss.ColliderDisabled: support.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case Loss.MovedToALayerItMisses: support.Layer = 8; break;
            case Loss.MovedAway: support.Transform.Position = new Vector3(5f, -2f, 0f); break;
        }
        host.RunFrames(60);

        // The floor's top is at -3.75, so a plank lying on it is centred near -3.65, just under
        // this limit.
        Assert.True(plank.Position.Y < -3.5f, $"the plank stayed at {plank.Position.Y:F2}");
    }
}
