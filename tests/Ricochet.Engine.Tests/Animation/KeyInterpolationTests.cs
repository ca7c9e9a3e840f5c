using Ricochet.Engine.Animation;

namespace Ricochet.Engine.Tests.Animation;

public sealed class KeyInterpolationTests
{
    [Theory]
    [InlineData("step", 0.24f, 0f)]     // stepped: holds the key's value ...
    [InlineData("step", 0.25f, 1f)]     // ... until the next key
    [InlineData("step", 0.4f, 1f)]
    [InlineData("slide", 0.125f, 0.25f)] // linear
    [InlineData("slide", 0.25f, 0.5f)]
    [InlineData("slide", 0.9f, 1f)]      // past the last key the last value holds
    [InlineData("ease", 0.25f, 0.5f)]    // ease-in-out is symmetric about the middle ...
    public void Keys_blend_by_their_curve(string animation, float time, float expectedX)
    {
        var skeleton = new Skeleton(TestSkeletons.Figure());
        skeleton.Data.FindAnimation(animation)!.Apply(skeleton, time);
        Assert.Equal(expectedX, skeleton.FindBone("body")!.X, 4);
    }

    [Fact]
    public void An_eased_key_starts_slower_than_a_linear_one()
    {
        var skeleton = new Skeleton(TestSkeletons.Figure());
        skeleton.Data.FindAnimation("ease")!.Apply(skeleton, 0.1f);
        float eased = skeleton.FindBone("body")!.X;
        Assert.InRange(eased, 0.01f, 0.15f); // linear would be 0.2
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(3f, 1f)]
    public void Bezier_curves_run_from_zero_to_one(float u, float expected)
    {
        Assert.Equal(expected, KeyCurve.EaseOut.Ease(u), 4);
        Assert.Equal(expected, KeyCurve.Bezier(2f, -1f, -3f, 2f).Ease(u), 4);
    }
}
