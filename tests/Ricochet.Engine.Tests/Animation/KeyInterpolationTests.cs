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

    /// <summary>
    /// The halvings settled ahead must give exactly the plain search's result, bit for bit: evenly spaced times,
    /// and floats spread over their bit patterns (most of them close to 0), on curves flat at one end or both.
    /// </summary>
    [Fact]
    public void Eased_keys_match_the_plain_search_bit_for_bit()
    {
        var curves = new[]
        {
            KeyCurve.EaseIn, KeyCurve.EaseOut, KeyCurve.EaseInOut, KeyCurve.Bezier(0.1f, 1.4f, 0.9f, -0.3f),
            KeyCurve.Bezier(0f, 0f, 0f, 1f), KeyCurve.Bezier(1f, 0f, 0f, 1f), KeyCurve.Bezier(0f, 0f, 1f, 1f),
        };
        int oneBits = BitConverter.SingleToInt32Bits(1f);
        foreach (var curve in curves)
        {
            for (int i = 0; i <= 20000; i++) Same(curve, i / 20000f);
            for (int bits = 0; bits <= oneBits; bits += 16411) Same(curve, BitConverter.Int32BitsToSingle(bits));
            Same(curve, BitConverter.Int32BitsToSingle(oneBits - 1));
        }

        static void Same(KeyCurve curve, float u) =>
            Assert.True(BitConverter.SingleToInt32Bits(PlainSearch(curve, u)) == BitConverter.SingleToInt32Bits(curve.Ease(u)), $"{curve} at {u:R}");
    }

    private static float PlainSearch(KeyCurve curve, float x)
    {
        float lo = 0f, hi = 1f, t = x;
        for (int i = 0; i < 24; i++)
        {
            t = (lo + hi) * 0.5f;
            if (KeyCurve.Cubic(t, curve.X1, curve.X2) < x) lo = t; else hi = t;
        }
        return KeyCurve.Cubic(t, curve.Y1, curve.Y2);
    }
}
