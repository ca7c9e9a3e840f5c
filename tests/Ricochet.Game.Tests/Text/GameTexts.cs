/*
 * Finds the game's source folder above the test's output folder, then yields the texts of its C#
 * and JSON files with paths relative to that folder. CSharpLiterals is a small scanner rather than
 * a parser: it moves one index through the source, and ReadLiteral, Unescape and SkipPast each
 * return the index where scanning resumes.
 */
using System.Text;
using System.Text.Json;

namespace Ricochet.Game.Tests.Text;

/// <summary>
/// Every text the game could show: the string and character literals of its C# sources (comments skipped) and
/// the string values of its data files, each with the file it came from. Gathering everything, keys and tags
/// included, is deliberate: a text that is not shown costs nothing, a text that is missed could show boxes.
/// </summary>
internal static class GameTexts
{
    public static string GameSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var game = Path.Combine(dir.FullName, "src", "Ricochet.Game");
            // Requires both the solution file and the game folder, so the walk stops only at the
            // repository root.
            if (File.Exists(Path.Combine(dir.FullName, "Ricochet.slnx")) && Directory.Exists(game)) return game;
        }
        throw new DirectoryNotFoundException("The game's sources were not found above the test folder.");
    }

    /// <summary>
    /// Runs lazily: files are read, and a missing source folder throws, only while the result is
    /// enumerated. Ordinal sorting keeps the order independent of culture.
    /// </summary>
    public static IEnumerable<(string File, string Text)> All()
    {
        var root = GameSourceFolder();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories).Where(IsSource).Order(StringComparer.Ordinal))
            foreach (var text in CSharpLiterals(File.ReadAllText(file)))
                yield return (Path.GetRelativePath(root, file), text);
        var data = Path.Combine(root, "Data");
        if (!Directory.Exists(data)) yield break;
        foreach (var file in Directory.EnumerateFiles(data, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in JsonStrings(json.RootElement))
                yield return (Path.GetRelativePath(root, file), text);
        }
    }

    private static bool IsSource(string path)
    {
        var sep = Path.DirectorySeparatorChar;
        // Separators on both sides match whole folder names: "obj" is dropped, "objects" would be
        // kept.
        return !path.Contains($"{sep}bin{sep}") && !path.Contains($"{sep}obj{sep}");
    }

    /// <summary>
    /// Walks the tree depth first, giving each property name before the strings under it; numbers,
    /// booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<string> JsonStrings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return e.GetString() ?? "";
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    yield return p.Name;
                    foreach (var s in JsonStrings(p.Value)) yield return s;
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    foreach (var s in JsonStrings(item)) yield return s;
                break;
        }
    }

    /// <summary>The contents of regular, verbatim, raw and character literals, escapes decoded.</summary>
    public static List<string> CSharpLiterals(string source)
    {
        var found = new List<string>();
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            // Comments are tested before quotes, so a quote inside a comment opens no literal.
            // Slashes inside a string never get here, because ReadLiteral consumes the whole
            // string.
            if (c == '/' && At(source, i + 1) == '/') i = SkipPast(source, i, "\n");
            else if (c == '/' && At(source, i + 1) == '*') i = SkipPast(source, i + 2, "*/");
            else if (c == '"' || c == '\'') i = ReadLiteral(source, i, found);
            else i++;
        }
        return found;
    }

    private static int ReadLiteral(string s, int start, List<string> found)
    {
        char quote = s[start];
        // Two quotes are an empty string and take the ordinary path below; three or more open a
        // raw literal, which ends at the next run of that length.
        int quotes = 0;
        while (At(s, start + quotes) == '"') quotes++;
        if (quote == '"' && quotes >= 3)
        {
            var fence = new string('"', quotes);
            int end = s.IndexOf(fence, start + quotes, StringComparison.Ordinal);
            // An unclosed raw literal runs to the end of the source, and the Min below keeps the
            // returned index within it.
            if (end < 0) end = s.Length;
            found.Add(s[(start + quotes)..end]);
            return Math.Min(s.Length, end + quotes);
        }
        // Looks back for @" and @$"; in $@" the @ already stands next to the quote.
        bool verbatim = quote == '"' && (At(s, start - 1) == '@' || (At(s, start - 1) == '$' && At(s, start - 2) == '@'));
        var text = new StringBuilder();
        int i = start + 1;
        while (i < s.Length)
        {
            char c = s[i];
            // Must come before the closing-quote test, or a doubled quote would end a verbatim
            // string early.
            if (verbatim && c == '"' && At(s, i + 1) == '"') { text.Append('"'); i += 2; }
            else if (c == quote) { i++; break; }
            else if (!verbatim && c == '\\') i = Unescape(s, i, text);
            else if (!verbatim && c == '\n') break;
            else { text.Append(c); i++; }
        }
        found.Add(text.ToString());
        return i;
    }

    private static int Unescape(string s, int i, StringBuilder text)
    {
        char e = At(s, i + 1);
        int digits = e switch { 'u' => 4, 'U' => 8, 'x' => HexRun(s, i + 2), _ => 0 };
        if (digits > 0 && i + 2 + digits <= s.Length)
        {
            text.Append(char.ConvertFromUtf32(Convert.ToInt32(s.Substring(i + 2, digits), 16)));
            return i + 2 + digits;
        }
        // The default appends the character itself, which is right for an escaped backslash or
        // quote.
        text.Append(e switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => e });
        return i + 2;
    }

    /// <summary>
    /// \x takes one to four hex digits, so the count stops at four: \x41 before a quote gives 2.
    /// </summary>
    private static int HexRun(string s, int from)
    {
        int n = 0;
        while (n < 4 && Uri.IsHexDigit(At(s, from + n))) n++;
        return n;
    }

    /// <summary>
    /// Out-of-range positions give '\0', which lets callers look ahead or behind without checking
    /// bounds.
    /// </summary>
    private static char At(string s, int i) => i >= 0 && i < s.Length ? s[i] : '\0';

    private static int SkipPast(string s, int from, string end)
    {
        int at = s.IndexOf(end, from, StringComparison.Ordinal);
        // An unfinished comment ends the scan by returning the source's length.
        return at < 0 ? s.Length : at + end.Length;
    }
}
