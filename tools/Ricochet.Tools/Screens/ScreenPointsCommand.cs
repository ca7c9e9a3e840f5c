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
/// need a click (the main menu's shop, level 1's Play, level 1's winning throw), worked out by the real scenes
/// run headless. Points are window pixels from the top left, one "name x y" line each, after a "min WxH" line
/// with the smallest window the game allows. tools/contact-sheet.sh drives the game under a virtual screen with them.
/// </summary>
public sealed class ScreenPointsCommand : IToolCommand
{
    private const string Usage = "usage: screen-points --size WxH";
    private const int Level = 1;

    public string Name => "screen-points";

    public string Summary => "where to click in a window of a size: screen-points --size WxH";

    public int Run(string[] args)
    {
        var parsed = args.Length == 2 && args[0] == "--size" ? CommandLine.Parse(args) : null;
        if (parsed?.Options?.Size is not { } size)
        {
            if (parsed?.Error != null) Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var solution = StoredSolution.Read(LevelFolders.Built.SolutionPath(Level), out string? problem);
        if (solution == null)
        {
            Console.Error.WriteLine($"the solution of level {Level} cannot be read: {problem}");
            return 1;
        }
        Console.WriteLine($"min {CommandLine.MinWidth}x{CommandLine.MinHeight}");

        var menu = GameSession.Start(new InMemorySettingsStore(), 1, DateTime.Now);
        menu.Context.Screen.Resize(size.Width, size.Height);
        menu.Host.LoadScene(MainMenuController.SCENE);
        menu.RunSeconds(1f);
        Print("shop", GameSession.ScreenPoint(GameSession.Find("ShopButton")!), size.Height);

        var run = LevelRun.Open(Level, beforeLoad: host =>
        {
            host.Context.Screen.Resize(size.Width, size.Height);
            GameConstant.hideTut1();
            GameConstant.hideTut2();
        });
        var play = run.PlayButton!;
        // The dialog pops in; its Play is clicked where it comes to rest.
        Finger.WaitUntilTouchable(run.Host, play);
        Print("play", GameSession.ScreenPoint(play), size.Height);
        Print("aim", run.ScreenPoint(run.AimPoint(solution.Angles[0])), size.Height);
        return 0;
    }

    private static void Print(string name, Vector2 screen, int height) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {MathF.Round(screen.X)} {MathF.Round(height - screen.Y)}"));
}
