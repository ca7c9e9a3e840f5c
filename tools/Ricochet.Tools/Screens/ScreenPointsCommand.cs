using System.Globalization;
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Headless;
using Ricochet.Game.Progress;
using Ricochet.Game.Startup;
using Ricochet.Tools.Levels;

namespace Ricochet.Tools.Screens;

/// <summary>
/// `screen-points --size WxH`: where, in a window of that size, a player clicks to reach the screens that
/// need a click (the main menu's shop, level 1's Play, level 1's winning throw; with --level N that level's Play
/// and the aim of each throw of its stored solution, "aim", "aim2", ...), worked out by the real scenes run headless. Points are window pixels from the top left, one "name x y" line each, after a "min WxH" line
/// with the smallest window the game allows. tools/contact-sheet.sh drives the game under a virtual screen with them.
/// </summary>
public sealed class ScreenPointsCommand : IToolCommand
{
    private const string Usage = "usage: screen-points --size WxH [--level N]";

    public string Name => "screen-points";

    public string Summary => "where to click in a window of a size: screen-points --size WxH";

    public int Run(string[] args)
    {
        var parsed = (args.Length == 2 || (args.Length == 4 && args[2] == "--level")) && args[0] == "--size" ? CommandLine.Parse(args) : null;
        int level = parsed?.Options?.Start.Level ?? 1;
        if (parsed?.Options?.Size is not { } size)
        {
            if (parsed?.Error != null) Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var solution = StoredSolution.Read(LevelFolders.Built.SolutionPath(level), out string? problem);
        if (solution == null)
        {
            Console.Error.WriteLine($"the solution of level {level} cannot be read: {problem}");
            return 1;
        }
        Console.WriteLine($"min {CommandLine.MinWidth}x{CommandLine.MinHeight}");

        var menu = GameSession.Start(new InMemorySettingsStore(), 1, DateTime.Now);
        menu.Context.Screen.Resize(size.Width, size.Height);
        menu.Host.LoadScene(MainMenuController.SCENE);
        menu.RunSeconds(1f);
        Print("shop", GameSession.ScreenPoint(GameSession.Find("ShopButton")!), size.Height);

        var run = LevelRun.Open(level, beforeLoad: host =>
        {
            host.Context.Screen.Resize(size.Width, size.Height);
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        });
        var play = run.PlayButton!;
        // The dialog pops in; its Play is clicked where it comes to rest.
        Finger.WaitUntilTouchable(run.Host, play);
        Print("play", GameSession.ScreenPoint(play), size.Height);
        for (int i = 0; i < solution.Angles.Count; i++)
            Print(i == 0 ? "aim" : "aim" + (i + 1), run.ScreenPoint(run.AimPoint(solution.Angles[i])), size.Height);
        return 0;
    }

    private static void Print(string name, Vector2 screen, int height) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {MathF.Round(screen.X)} {MathF.Round(height - screen.Y)}"));
}
