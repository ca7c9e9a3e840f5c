using Ricochet.Game;
using Ricochet.Tools.Images;

namespace Ricochet.Tools.Levels;

/// <summary>
/// `levels plot OUT.png [--data DIR]`: the random player's shares of every level, as stored with its solution,
/// drawn as a chart: a blue bar per level for the win share and a dark dot for the three-star share, grey grid
/// lines every 0.1, the limits of the curve (0.35 orange, a breather's 0.5 red, the 0.1 a stage ends near in
/// green) and a dark line between stages.
/// </summary>
public static class LevelsPlot
{
    private const int Column = 5, Margin = 20, PlotHeight = 400;

    public static int Draw(string path, LevelFolders folders)
    {
        int width = Margin * 2 + LevelNumbers.LEVEL_COUNT * Column, height = PlotHeight + Margin * 2;
        var rgb = Enumerable.Repeat((byte)255, width * height * 3).ToArray();
        void Fill(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) c)
        {
            for (int y = Math.Max(0, y0); y < Math.Min(height, y1); y++)
                for (int x = Math.Max(0, x0); x < Math.Min(width, x1); x++)
                {
                    int at = (y * width + x) * 3;
                    (rgb[at], rgb[at + 1], rgb[at + 2]) = c;
                }
        }
        int Y(double share) => Margin + PlotHeight - (int)Math.Round(Math.Clamp(share, 0, 1) * PlotHeight);
        for (int tenth = 0; tenth <= 10; tenth++) Fill(Margin, Y(tenth / 10.0), width - Margin, Y(tenth / 10.0) + 1, (225, 225, 225));
        int missing = 0;
        for (int level = 1; level <= LevelNumbers.LEVEL_COUNT; level++)
        {
            var solution = StoredSolution.Read(folders.SolutionPath(level), out _);
            if (solution == null)
            {
                missing++;
                continue;
            }
            int x = Margin + (level - 1) * Column;
            Fill(x, Y(solution.RandomWinShare), x + Column - 1, Y(0), (70, 120, 200));
            Fill(x + 1, Y(solution.RandomStarShare) - 1, x + Column - 2, Y(solution.RandomStarShare) + 2, (20, 20, 40));
        }
        foreach (var (share, colour) in new[] { (StagePlan.EasiestShare, ((byte)240, (byte)140, (byte)0)), (StagePlan.BreatherLimit, ((byte)210, (byte)30, (byte)30)), (StagePlan.HardestShare, ((byte)40, (byte)160, (byte)60)) })
            Fill(Margin, Y(share), width - Margin, Y(share) + 2, colour);
        for (int stage = 0; stage <= LevelNumbers.STAGE_COUNT; stage++)
        {
            int x = Margin + stage * LevelNumbers.LEVELS_PER_STAGE * Column - 1;
            Fill(x, Margin, x + 2, Margin + PlotHeight + 1, (60, 60, 60));
        }
        File.WriteAllBytes(path, PngWriter.Encode(width, height, rgb));
        Console.WriteLine($"drew {LevelNumbers.LEVEL_COUNT - missing} levels into {path}" + (missing > 0 ? $" ({missing} without a readable solution)" : ""));
        return missing == 0 ? 0 : 1;
    }
}
