using System.Text;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Frontend.Utilities;

/// <summary>Breaks text into lines no wider than a width at a font size, between words (a word longer than the width gets a line of its own).</summary>
public static class TextWrap
{
    public static string Wrap(string text, float fontSize, float width)
    {
        var result = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && UIFont.Metrics.Measure(candidate, fontSize).X > width)
                {
                    result.Append(line).Append('\n');
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }
            result.Append(line);
        }
        return result.ToString();
    }
}
