using Ricochet.Engine;
using Ricochet.Game;
using Ricochet.Game.Frontend;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Services.Ads;

namespace Ricochet.Playtest.Soak;

// One level on screen: the level-info dialog, the tutorial and rate prompt, the throws, the pause dialog and the
// shop while the last weapon flies, the result, and the win dialog's gold video.
internal sealed partial class SoakPlayer
{
    /// <summary>Longest a level may take to be decided, in frames (two minutes of game time).</summary>
    private const int DecideFrames = 60 * 120;

    /// <summary>
    /// How long a player watches once the last planned throw has ended before throwing a weapon the plan left over:
    /// a little longer than a stored solution may take to decide its level.
    /// </summary>
    private const int AfterPlanFrames = LevelRun.MaxWaitAfterThrows + 60;

    private void PlayLevel(int level)
    {
        var plan = plans[level];
        bool loseFirst = ++played % LoseEvery == 0;
        try
        {
            var outcome = PlayOnce(level, loseFirst ? null : plan);
            if (outcome == null) return;
            if (loseFirst && outcome.Value.Won && outcome.Value.HadHostages) report.Count("lose attempts won anyway");
            if (loseFirst && !outcome.Value.Won)
            {
                report.Count("levels lost on purpose");
                CheckStore($"level {level} lost");
                LeaveBy("btReplay", "dialogWinLose", intoLevel: true);
                SkipInterstitial(intoLevel: true);
                Until(() => session.Scene == GameController.SCENE, 5, "replay opens the level");
                outcome = PlayOnce(level, plan);
                if (outcome == null) return;
            }
            if (!outcome.Value.Won)
                report.Error($"level {level}", $"its {plan.Source} solution did not win it through the menus (play began {outcome.Value.DialogFrames} frames after the level's start, once the level-info dialog took a press)");
            else
            {
                report.LevelsWon++;
                if (plan.Source == "stored" && outcome.Value.Stars != plan.Stars)
                    report.Notes.Add($"level {level} earned {outcome.Value.Stars} stars through the menus, its solution {plan.Stars}");
            }
        }
        catch (Exception e)
        {
            report.Error($"level {level}", $"{e.GetType().Name}: {e.Message} at {FirstFrame(e)}");
            session.Context.Scenes.LoadScene(LevelSelectController.SCENE);
            session.Step();
        }
    }

    /// <summary>How a level went; <paramref name="DialogFrames"/> is how long after its start the level-info dialog let play begin.</summary>
    private readonly record struct Outcome(bool Won, int Stars, bool HadHostages, long DialogFrames);

    /// <summary>Plays the level on screen with the plan's throws, or (no plan) every weapon straight down to lose it.</summary>
    private Outcome? PlayOnce(int level, LevelPlan? plan)
    {
        var run = LevelRun.Attach(session.Host);
        session.Step();
        long start = session.Host.Frame;
        var gc = run.Controller;
        if (gc.data == null)
        {
            report.Error($"level {level}", "the level was not built: " + LevelProblems.Last);
            return null;
        }
        if (run.PlayButton is not { } play || !session.ClickWhenReady(play))
        {
            report.Error($"level {level}", "the level-info dialog's Play could not be pressed");
            return null;
        }
        long dialogFrames = session.Host.Frame - start;
        if (gc.btSkip is { } skip && skip.ActiveInHierarchy) session.ClickWhenReady(skip);
        if (gc.dialogRateGame is { } rate && rate.ActiveInHierarchy)
        {
            bool rateIt = random.Next(3) == 0;
            report.Count(rateIt ? "rate prompts answered Rate" : "rate prompts answered Later");
            ClickUnder("dialogRateGame", rateIt ? "btRate" : "btLater");
        }
        bool hostages = SceneObject.FindWithTag(GameTags.Hostage) != null;
        var angles = plan?.Angles ?? Enumerable.Repeat(-90f, 32).ToList();
        for (int i = 0; i < angles.Count && !run.IsDecided && WeaponsLeft(gc) > 0; i++)
        {
            // Stored frames count on the level's own timeline, which runs from its scene's start, as the solver's do.
            long earliest = plan != null && i < plan.Frames.Count ? plan.Frames[i] : 0;
            if (!Until(() => run.IsDecided || (run.ReadyToThrow && run.LevelFrame >= earliest), DecideFrames, $"level {level} is ready for throw {i + 1}")) return null;
            if (run.IsDecided) break;
            if (!run.ThrowClear(angles[i]))
            {
                report.Error($"level {level}", $"throw {i + 1} at {angles[i]} degrees was not made");
                return null;
            }
        }
        // A plan that missed leaves weapons in the bar, and the level waits for them; a player would throw them,
        // but only after watching what the last throw set going (a falling prop can still decide the level).
        if (plan != null && session.RunUntil(() => run.IsDecided || run.ReadyToThrow, DecideFrames)) session.RunUntil(() => run.IsDecided, AfterPlanFrames);
        float last = angles.Count > 0 ? angles[^1] : 0f;
        while (!run.IsDecided && WeaponsLeft(gc) > 0 && Until(() => run.IsDecided || run.ReadyToThrow, DecideFrames, $"level {level} is ready for another throw"))
        {
            if (run.IsDecided) break;
            if (plan != null) report.Count("throws beyond a plan");
            if (!run.ThrowClear(last)) break;
        }
        if (!run.IsDecided) PauseAndShop(level);
        if (!Until(() => run.IsDecided, DecideFrames, $"level {level} is decided")) return null;
        if (!Until(() => Time.TimeScale == 0f, 60 * 10, $"level {level} shows its result")) return null;
        // The result dialog pops in on unscaled time; its buttons take clicks once it has grown.
        session.RunSeconds(0.6f);
        PastTheEnding(level, gc);
        bool won = gc.isWin;
        if (won) model.Won(level, gc.starCount, gc.totalScore, GameController.totalGold);
        CheckStore($"level {level} {(won ? "won" : "lost")}");
        if (won && gc.dialogWinVideoAd is { ActiveInHierarchy: true } && random.Next(3) == 0) WatchGoldVideo(gc);
        return new Outcome(won, gc.starCount, hostages, dialogFrames);
    }

    /// <summary>Winning the last level shows the ending before the win dialog, and no other result does; a player reads it and goes on.</summary>
    private void PastTheEnding(int level, GameController gc)
    {
        bool open = gc.endingScreen is { IsOpen: true };
        bool expected = gc.isWin && level == LevelNumbers.LEVEL_COUNT;
        if (open != expected) report.Error($"level {level}", open ? "the ending showed after another level or a loss" : "winning the last level showed no ending");
        if (!open) return;
        var go = GameSession.FindUnder(GameSession.Find("DialogEnding"), "btContinue");
        if (go == null || !session.ClickWhenReady(go)) report.Error($"level {level}", "the ending's Continue never took a press");
        report.Count("endings seen");
        session.RunSeconds(0.6f);
    }

    /// <summary>The win dialog's video: watched to its end it banks the level's gold once more; closed early, nothing.</summary>
    private void WatchGoldVideo(GameController gc)
    {
        int gold = GameController.totalGold;
        var button = GameSession.FindUnder(gc.dialogWinVideoAd, "btVideo");
        var panel = AdServices.House.Panel;
        if (button == null || !session.ClickWhenReady(button) || !Until(() => panel.IsShowing, 60 * 3, "the gold video starts")) return;
        bool skip = random.Next(3) == 0;
        if (skip) ClickUnder("HouseAdPanel", "Close");
        Until(() => !panel.IsShowing, 60 * 20, "the gold video ends");
        session.RunSeconds(0.3f);
        if (skip)
        {
            report.Count("gold videos closed early");
            CheckStore("a gold video closed early");
            return;
        }
        report.Count("gold doubled by video");
        model.Granted(gold, 0, 0, 0, 0);
        CheckStore("the gold video");
        session.RunSeconds(2f);
    }

    /// <summary>
    /// With the last weapon in flight, now and then: the pause dialog and back, or the shop and back. Both stop the
    /// game's clock, so the throws play out as they would have.
    /// </summary>
    private void PauseAndShop(int level)
    {
        switch (played % 4)
        {
            case 1:
                ClickNamed("btPause");
                if (!Until(() => Time.TimeScale == 0f, 30, $"level {level} pauses")) return;
                ClickUnder("dialogPause", "btResume");
                if (Until(() => Time.TimeScale == 1f, 60, $"level {level} resumes")) report.Count("pauses");
                break;
            case 3:
                ClickNamed("btShop");
                if (!Until(() => Time.TimeScale == 0f, 30, $"level {level} opens its shop")) return;
                ClickUnder("DialogShop", "Close");
                if (Until(() => Time.TimeScale == 1f, 60, $"level {level} leaves its shop")) report.Count("shop visits in levels");
                break;
        }
    }

    private static int WeaponsLeft(GameController gc)
    {
        int n = 0;
        foreach (var child in gc.grid_AvailableWeapons?.Transform.Children ?? [])
            if (child.SceneObject.Tag == GameTags.UiWeapon) n++;
        return n;
    }
}
