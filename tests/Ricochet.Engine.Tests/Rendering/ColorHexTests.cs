/*
 * Checks that hex colours are read as bytes over 255, with the # optional and alpha 1 when left
 * out, and that bad digits or three-digit shorthand throw.
 */
using Ricochet.Engine;
using Xunit;

namespace Ricochet.Engine.Tests.Rendering;

public class ColorHexTests
{
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 128 / 255f)]
    [InlineData("1b1A22", 27 / 255f, 26 / 255f, 34 / 255f, 1f)]
    public void ReadsRgbAndRgba(string hex, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));

    [Theory]
    [InlineData("#GG0000")]
    [InlineData("#FFF")]
    public void RefusesWhatIsNotHex(string hex) =>
        Assert.ThrowsAny<Exception>(() => Color.FromHex(hex));
}
