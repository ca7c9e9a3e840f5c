using Ricochet.Engine;
using Ricochet.Game;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.LevelSelect;
using Ricochet.Game.Frontend.MainMenu;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;

namespace Ricochet.Playtest.Soak;

/// <summary>
/// Plays the whole game through its screens as a player would: the main menu with its daily reward, gift and
/// shop, stage select, level select, then every level with a plan, some lost on purpose first, leaving each by
/// Next, Replay or Levels. After every level the store is checked against the rules, and every level select
/// checks that nothing of the scenes before it lives on.
/// </summary>
internal sealed partial class SoakPlayer
{
    /// <summary>Levels between two visits of the main menu.</summary>
    private const int LevelsPerMenuVisit = 15;

    /// <summary>Every this many levels one is first lost on purpose (when it has hostages), then replayed.</summary>
    private const int LoseEvery = 7;

    /// <summary>The random seed a headless level run starts from, which is what solutions were found with.</summary>
    private static readonly int SolutionSeed = new Ricochet.Engine.EngineOptions().Seed;

    private readonly GameSession session;
    private readonly Dictionary<int, LevelPlan> plans;
    private readonly SoakReport report;
    private readonly LeakWatch leaks;
    private readonly Random random;
    private ProgressModel model;
    private int levelsSinceMenu;
    private int played;

    public SoakPlayer(GameSession session, Dictionary<int, LevelPlan> plans, SoakReport report, int seed)
    {
        this.session = session;
        this.plans = plans;
        this.report = report;
        random = new Random(seed);
        leaks = new LeakWatch(session.Context);
        model = ProgressModel.Read();
    }

    /// <summary>Plays every stage <paramref name="rounds"/> times; later rounds replay levels already won.</summary>
    public void Run(int rounds)
    {
        if (!Until(() => session.Scene == MainMenuController.SCENE, 300, "the splash leads to the main menu")) return;
        // The menu's first frames write what a first run writes (level 1 opened, the run counted).
        session.RunSeconds(0.2f);
        model = ProgressModel.Read();
        for (int round = 0; round < rounds; round++)
            for (int stage = 1; stage <= LevelNumbers.STAGE_COUNT; stage++)
                PlayStageIfAny(stage, noting: round == 0);
        if (session.Scene != MainMenuController.SCENE) ToMainMenu();
        MenuVisit();
        CheckStore("the end of the run");
    }

    private void PlayStageIfAny(int stage, bool noting)
    {
        var levels = Enumerable.Range(LevelNumbers.FirstLevelOf(stage), LevelNumbers.LEVELS_PER_STAGE).Where(plans.ContainsKey).ToList();
        int missing = LevelNumbers.LEVELS_PER_STAGE - levels.Count;
        if (levels.Count == 0)
        {
            if (noting) report.Notes.Add($"stage {stage} has no playable level files; skipped");
            return;
        }
        if (missing > 0 && noting) report.Notes.Add($"stage {stage}: {missing} of its levels have no file or no way to win; skipped");
        OpenStageIfUnreachable(stage);
        PlayStage(stage, levels);
    }

    private void PlayStage(int stage, List<int> levels)
    {
        ToMainMenu();
        MenuVisit();
        EnterStage(stage);
        foreach (int level in levels)
        {
            if (GameConstant.getLevelStatus(level) < 0) OpenLevelByHand(level);
            if (session.Scene == LevelSelectController.SCENE) ClickLevel(level);
            if (session.Scene != GameController.SCENE || LevelSelectController.selectedLevel != level)
            {
                report.Error($"level {level}", $"the level did not open (screen {session.Scene}, level {LevelSelectController.selectedLevel})");
                RecoverTo(stage);
                continue;
            }
            PlayLevel(level);
            LeaveLevel(stage, level);
        }
        if (session.Scene == GameController.SCENE) LeaveBy("btLevelSelect", "dialogWinLose");
    }

    /// <summary>A level the one before it did not open (that one was not won, or has no file): the soak opens it to go on, saying so.</summary>
    private void OpenLevelByHand(int level)
    {
        report.Notes.Add($"level {level} was still locked; the soak opened it to go on");
        GameConstant.setLevelStatus(level, 0);
        model.OpenedLevel(level);
        if (session.Scene != LevelSelectController.SCENE) return;
        // Level select shows the padlock it read when it opened; it is opened again to show the level open.
        session.Context.Scenes.LoadScene(LevelSelectController.SCENE);
        session.Step();
        AtLevelSelect();
    }

    /// <summary>A stage whose opening level has no file cannot be opened by play; the soak opens it, saying so.</summary>
    private void OpenStageIfUnreachable(int stage)
    {
        if (stage == 1 || GameConstant.getStageStatus(stage) == 0) return;
        int opener = LevelNumbers.LastLevelOf(stage - 1);
        string why = plans.ContainsKey(opener)
            ? $"stage {stage - 1} holds {GameConstant.countStarStage(stage - 1)} stars, not more than {GameController.STAR_TO_UNLOCK}"
            : $"level {opener} has no file";
        report.Notes.Add($"stage {stage} was opened by the soak ({why})");
        GameConstant.setStageStatus(stage, 0);
        model.Opened(stage);
        int first = LevelNumbers.FirstLevelOf(stage);
        if (GameConstant.getLevelStatus(first) < 0)
        {
            GameConstant.setLevelStatus(first, 0);
            model.OpenedLevel(first);
        }
    }

    /// <summary>Next (mostly), or back to level select; every so often on to the main menu and back.</summary>
    private void LeaveLevel(int stage, int level)
    {
        if (session.Scene != GameController.SCENE) return;
        if (!IsDecided())
        {
            AbandonLevel(level);
            return;
        }
        bool won = IsWon();
        bool nextPlayable = plans.ContainsKey(level + 1) && level < LevelNumbers.LEVEL_COUNT;
        bool sameStage = LevelNumbers.StageOf(level + 1) == stage;
        levelsSinceMenu++;
        if (won && nextPlayable && sameStage && levelsSinceMenu < LevelsPerMenuVisit && random.Next(5) != 0)
        {
            LeaveBy("btNext", "dialogWinLose", intoLevel: true);
            SkipInterstitial(intoLevel: true);
            return;
        }
        LeaveBy("btLevelSelect", "dialogWinLose");
        SkipInterstitial();
        if (!Until(() => session.Scene == LevelSelectController.SCENE, 5, "Levels leads to level select")) return;
        AtLevelSelect();
        if (levelsSinceMenu >= LevelsPerMenuVisit && sameStage)
        {
            ToMainMenu();
            MenuVisit();
            EnterStage(stage);
        }
    }

    /// <summary>Kept apart so that no reference to the level outlives this call (the leak check would find it).</summary>
    private static bool IsWon() => SceneObject.FindWithTag(GameController.TAG)?.GetComponent<GameController>()?.isWin == true;

    private static bool IsDecided() => SceneObject.FindWithTag(GameController.TAG)?.GetComponent<GameController>()?.isDecided == true;

    /// <summary>A level that will not end: out through the pause dialog's Levels, as a player would give up.</summary>
    private void AbandonLevel(int level)
    {
        leaks.Remember();
        ClickNamed("btPause");
        ClickUnder("dialogPause", "btLevels");
        SkipInterstitial();
        if (Until(() => session.Scene == LevelSelectController.SCENE, 10, $"level {level} is left through its pause dialog")) AtLevelSelect();
    }

    private void LeaveBy(string button, string dialog, bool intoLevel = false)
    {
        leaks.Remember();
        var target = GameSession.FindUnder(GameSession.Find(dialog), button);
        if (target == null) report.Error(session.Scene, $"no {button} on {dialog}");
        else if (intoLevel) IntoLevel(target);
        else if (!session.ClickWhenReady(target)) report.Error(session.Scene, $"{button} on {dialog} never took a press");
    }

    /// <summary>
    /// A click that opens a level. The menus have drawn random numbers of their own by now (the gift, say); the
    /// level gets the ones its solution was found with, so that enemies and blasts behave as they did then.
    /// </summary>
    private void IntoLevel(SceneObject target)
    {
        if (!session.WaitUntilTouchable(target)) report.Error(session.Scene, $"{target.Name} never took a press");
        var at = GameSession.ScreenPoint(target);
        session.Host.Script.Press(at);
        session.Step();
        session.Context.Random.Reseed(SolutionSeed);
        session.Host.Script.Release(at);
        session.Step();
    }

    /// <summary>
    /// An interstitial on the way out of a level: skipped by its close button half the time, watched otherwise.
    /// On the way into a level it is always skipped at once: the level runs under it, and a solution is timed
    /// from the level's start.
    /// </summary>
    private void SkipInterstitial(bool intoLevel = false)
    {
        var panel = AdServices.House.Panel;
        if (!panel.IsShowing) return;
        report.Count("interstitials shown");
        if (intoLevel || random.Next(2) == 0)
        {
            report.Count("interstitials skipped");
            ClickUnder("HouseAdPanel", "Close");
        }
        Until(() => !panel.IsShowing, 60 * 20, "the interstitial ends");
    }

    private void AtLevelSelect()
    {
        session.RunSeconds(0.5f);
        foreach (var survivor in leaks.Survivors()) report.Error("level select", survivor);
        report.SettledBytes.Add(GC.GetTotalMemory(false));
        report.SampleMemory();
        if (report.SettledBytes.Count > 1 && leaks.CheckBaseline() is { } changed) report.Error("level select", changed);
    }

    private void ClickLevel(int level)
    {
        var controller = SceneObject.FindObjectsOfType<LevelSelectController>().FirstOrDefault();
        if (controller == null) return;
        int page = (LevelNumbers.NumberInStage(level) - 1) / LevelSelectController.LEVELS_PER_PAGE + 1;
        for (int guard = 0; guard < 8 && LevelSelectController.currentPage != page; guard++)
        {
            ClickNamed(LevelSelectController.currentPage < page ? "Next" : "Previous");
            session.RunSeconds(0.6f);
        }
        var button = controller.levelList.FirstOrDefault(b => b.GetComponent<LevelObjectScript>()?.getID() == level);
        if (button == null) return;
        IntoLevel(button);
    }

    private void EnterStage(int stage)
    {
        if (session.Scene == MainMenuController.SCENE) ClickNamed("Play");
        if (!Until(() => session.Scene == StageSelectController.SCENE, 5, "Play leads to stage select")) return;
        session.RunSeconds(0.3f);
        if (stage > 2)
        {
            ClickNamed("Next");
            session.RunSeconds(0.8f);
        }
        ClickNamed("Stage" + stage);
        if (!Until(() => session.Scene == LevelSelectController.SCENE, 5, $"stage {stage} opens level select")) return;
        AtLevelSelect();
    }

    private void RecoverTo(int stage)
    {
        session.Context.Scenes.LoadScene(MainMenuController.SCENE);
        session.Step();
        MenuVisit();
        EnterStage(stage);
    }

    /// <summary>From level select or stage select, by the back buttons; the day moves on meanwhile.</summary>
    private void ToMainMenu()
    {
        session.Clock.Advance(TimeSpan.FromHours(25));
        for (int guard = 0; guard < 4 && session.Scene != MainMenuController.SCENE; guard++)
        {
            if (session.Scene == GameController.SCENE) LeaveBy("btLevelSelect", "dialogWinLose");
            else ClickNamed("Back");
            session.Step();
        }
        Until(() => session.Scene == MainMenuController.SCENE, 5, "the back buttons lead to the main menu");
        levelsSinceMenu = 0;
    }

    private void MenuVisit()
    {
        session.RunSeconds(0.8f);
        var menu = SceneObject.FindObjectsOfType<MainMenuController>().FirstOrDefault();
        if (menu == null) return;
        new MenuSteps(session, model, report, random).Visit(menu);
        CheckStore("the main menu");
    }

    private void CheckStore(string after)
    {
        foreach (var difference in model.Differences().Take(5)) report.Error(after, difference);
        model = ProgressModel.Read();
        report.SampleMemory();
    }

    private bool ClickUnder(string parent, string name)
    {
        var target = GameSession.FindUnder(GameSession.Find(parent), name);
        return target != null && session.ClickWhenReady(target);
    }

    private void ClickNamed(string name)
    {
        var target = GameSession.Find(name);
        if (target == null) report.Error(session.Scene, $"no {name} button");
        else if (!session.ClickWhenReady(target)) report.Error(session.Scene, $"{name} never took a press");
    }

    /// <summary>Runs frames until the condition holds; an error naming <paramref name="what"/> when it never does.</summary>
    private bool Until(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            session.Step();
            if ((session.Host.Frame & 31) == 0) report.SampleMemory();
        }
        if (condition()) return true;
        report.Error(session.Scene, $"expected that {what} within {maxFrames} frames");
        return false;
    }

    private static string FirstFrame(Exception e) =>
        e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Ricochet", StringComparison.Ordinal))?.Trim() ?? "?";
}
