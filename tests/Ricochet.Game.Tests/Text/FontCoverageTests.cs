/*
 * Checks the interface font against the texts GameTexts gathers from the game's sources and data,
 * and against a fixed set of symbols. The last test checks the scanner itself, since the first is
 * only as good as what it finds.
 */
using Ricochet.Engine.UI;

namespace Ricochet.Game.Tests.Text;

public class FontCoverageTests
{
    [Fact]
    public void TheInterfaceFontHasEveryCharacterTheGameWrites()
    {
        var font = UIFont.Metrics;
        var texts = GameTexts.All().ToList();

        var missing = texts
            .SelectMany(t => font.MissingCharacters(t.Text).Select(r => $"'{r}' (U+{r.Value:X4}) in {t.File}: \"{t.Text}\""))
            .Distinct()
            .ToList();

        Assert.Contains(texts, t => t.Text == GameInfo.Title); // the scan reached the game's sources
        Assert.True(missing.Count == 0, "The interface font lacks:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void TheFontCoversPrintableAsciiAndTheSymbolsScreensUse()
    {
        // Starts at 0x21 and takes 94 characters, so it runs from '!' to '~' and leaves out the
        // space.
        var ascii = new string(Enumerable.Range(0x21, 0x7E - 0x20).Select(c => (char)c).ToArray());

        Assert.Empty(UIFont.Metrics.MissingCharacters(ascii + "×…•–’é"));
    }

    [Fact]
    public void TheScannerReadsEveryKindOfLiteralAndSkipsComments()
    {
        const string source = """"
            // "not shown — comment"
            var a = "Gold × 2"; /* "nor this ★" */
            var b = @"C:\path ""quoted""";
            var c = '\u2026';
            var d = "tab\there \u2022 \x41";
            var e = $"{count} left";
            var f = "https://example.org";
            """" + "var g = \"\"\"\n  raw ★\n  \"\"\";";

        var literals = GameTexts.CSharpLiterals(source);

        // Interpolation holes stay as written, the slashes in the address start no comment, and
        // the raw literal keeps its line breaks and indentation.
        Assert.Equal(["Gold × 2", "C:\\path \"quoted\"", "…", "tab\there • A", "{count} left", "https://example.org", "\n  raw ★\n  "], literals);
    }
}
