namespace Ricochet.Tools.Levels;

/// <summary>A one-line progress bar, drawn only when standard output is a terminal.</summary>
public sealed class ProgressBar(int total, string label)
{
    private const int Width = 40;
    private readonly bool shown = !Console.IsOutputRedirected;
    private int done;

    public void Advance()
    {
        done++;
        if (!shown) return;
        int filled = total == 0 ? Width : done * Width / total;
        Console.Write($"\r{label} [{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total}");
    }

    /// <summary>Clears the bar so that lines printed next start at the margin.</summary>
    public void Clear()
    {
        if (shown) Console.Write("\r" + new string(' ', Width + label.Length + 16) + "\r");
    }

    /// <summary>Prints a line above the bar.</summary>
    public void Line(string text)
    {
        Clear();
        Console.WriteLine(text);
    }
}
