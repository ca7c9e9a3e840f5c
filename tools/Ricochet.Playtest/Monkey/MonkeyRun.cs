using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;

namespace Ricochet.Playtest.Monkey;

/// <summary>
/// Random input on whatever screen is up: presses, drags and releases anywhere (off the window too), clicks on
/// random buttons, random keys and wheel turns, window resizes and trips away from the app. It stops at the
/// first exception, or when a level stays undecided for more than two minutes of game time after its weapon
/// bar ran empty. The same seed gives the same run. A screen that has held more than its share of the frames
/// is left more often (its close, back or OK button, else Esc), so every screen gets its part of the run.
/// </summary>
internal sealed class MonkeyRun
{
    /// <summary>Game seconds a level may stay undecided once its bar is empty.</summary>
    public const float UndecidedLimit = 120f;

    /// <summary>Frames a screen may offer nothing to press (no button within reach, no level to aim in) before the run fails.</summary>
    public const int NothingToPressLimit = 60 * 30;

    /// <summary>Above this share of the frames played so far, the screen on show is one to leave.</summary>
    public const double FairShare = 0.25;

    /// <summary>Buttons that lead off a dialog or a screen.</summary>
    private static readonly HashSet<string> LeaveButtons = new(StringComparer.Ordinal)
        { "Close", "Back", "Ok", "No", "btResume", "btLater", "btLevels", "btLevelSelect", "btSkip", "btPlay", "btDone", "btResetNo", "btResetOk", "btContinue" };

    private readonly GameSession session;
    private readonly Random random;
    private readonly Dictionary<string, int> counts = new();
    private GameController? watched;
    private double barEmptySince = -1;
    private bool outcomeCounted;
    private long end = long.MaxValue;
    private long nothingToPressSince = -1;

    /// <summary>Buttons this run never presses.</summary>
    private readonly IReadOnlySet<string> spared;

    public MonkeyRun(GameSession session, int seed, IReadOnlySet<string>? spare = null)
    {
        this.session = session;
        random = new Random(seed);
        spared = spare ?? new HashSet<string>();
    }

    public IReadOnlyDictionary<string, int> Counts => counts;

    /// <summary>What stopped the run, or null when it played every frame.</summary>
    public string? Failure { get; private set; }

    /// <summary>Plays <paramref name="frames"/> frames (without end when null) unless something fails first.</summary>
    public void Play(long? frames)
    {
        end = frames is { } n ? session.Host.Frame + n : long.MaxValue;
        while (session.Host.Frame < end && Failure == null)
        {
            try
            {
                Act();
            }
            catch (Exception e)
            {
                Failure = $"frame {session.Host.Frame} on {session.Scene}: {e}";
            }
        }
    }

    private void Act()
    {
        if (OverShare() && random.Next(2) == 0)
        {
            Leave();
            Step(random.Next(0, 20));
            return;
        }
        int roll = random.Next(100);
        // While a level can be aimed in, most input is aiming; on the menus and dialogs most is clicking.
        if (roll < (Aiming() ? 20 : 40)) ClickRandomButton();
        else if (roll < 65) Drag();
        else if (roll < 70) Tap(RandomPoint());
        else if (roll < 80) PressKey();
        else if (roll < 84) Wheel();
        else if (roll < 86) Resize();
        else if (roll < 88) GoAway();
        else Idle(random.Next(1, 240));
        Step(random.Next(0, 20));
    }

    private long framesPlayed;

    private bool OverShare() =>
        framesPlayed > 600 && counts.GetValueOrDefault("frames on " + ScreenState()) > FairShare * framesPlayed;

    /// <summary>Off the screen on show: a reachable button that leads away, else the back key.</summary>
    private void Leave()
    {
        var ways = ReachableButtons().Where(b => LeaveButtons.Contains(b.Name)).ToList();
        Count("leaves");
        if (ways.Count > 0)
        {
            Tap(GameSession.ScreenPoint(ways[random.Next(ways.Count)]));
            return;
        }
        session.Host.Script.KeyDown(Key.Escape);
        Frame();
        session.Host.Script.KeyUp(Key.Escape);
        Frame();
    }

    /// <summary>A button the player can see and reach: one a finger at its centre touches, not one under a dialog.</summary>
    private void ClickRandomButton()
    {
        var buttons = ReachableButtons();
        if (buttons.Count == 0) return;
        var target = buttons[random.Next(buttons.Count)];
        Count("button " + target.Name);
        Tap(GameSession.ScreenPoint(target));
    }

    private List<SceneObject> ReachableButtons() =>
        SceneObject.FindObjectsOfType<UIButton>()
            .Where(b => !spared.Contains(b.SceneObject.Name) && b.IsClickable && b.SceneObject.ActiveInHierarchy && Touches(UIPointer.ObjectAt(GameSession.ScreenPoint(b.SceneObject)), b.SceneObject))
            .Select(b => b.SceneObject)
            .ToList();

    private static bool Touches(SceneObject? hit, SceneObject target)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.SceneObject == target) return true;
        return false;
    }

    private void Drag()
    {
        var from = RandomPoint();
        var to = RandomPoint();
        int steps = random.Next(1, 40);
        session.Host.Script.Press(from);
        Frame();
        for (int i = 1; i <= steps; i++)
        {
            session.Host.Script.Move(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        session.Host.Script.Release(to);
        Frame();
        Count("drags");
    }

    private void Tap(Vector2 at)
    {
        session.Host.Script.Press(at);
        Frame();
        session.Host.Script.Release(at);
        Frame();
    }

    private void PressKey()
    {
        var keys = Enum.GetValues<Key>();
        var key = keys[random.Next(keys.Length)];
        session.Host.Script.KeyDown(key);
        Frame();
        if (random.Next(4) == 0) Step(random.Next(1, 30));
        session.Host.Script.KeyUp(key);
        Frame();
        Count("key " + key);
    }

    private void Wheel()
    {
        session.Host.Script.Wheel(random.Next(-12, 13) * 0.5f);
        Frame();
    }

    /// <summary>A new window size: mostly ordinary, now and then a sliver or a single pixel.</summary>
    private void Resize()
    {
        if (random.Next(4) == 0) session.Context.Screen.Resize(random.Next(0, 3) == 0 ? 1 : random.Next(1, 5000), random.Next(0, 3) == 0 ? 1 : random.Next(1, 5000));
        else session.Context.Screen.Resize(random.Next(320, 3841), random.Next(180, 2161));
        Frame();
        Count("resizes");
    }

    /// <summary>The app sent away and brought back a while later, as minimising the window does.</summary>
    private void GoAway()
    {
        session.Host.SetApplicationPaused(true);
        session.Clock.Advance(TimeSpan.FromSeconds(random.Next(1, 4000)));
        Frame();
        session.Host.SetApplicationPaused(false);
        Frame();
        Count("trips away");
    }

    private void Idle(int frames) => Step(frames);

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>A point on the window mostly, now and then far off it.</summary>
    private Vector2 RandomPoint()
    {
        var screen = session.Context.Screen;
        if (random.Next(12) == 0) return new Vector2(random.Next(-5000, 5000), random.Next(-5000, 5000));
        return new Vector2((float)random.NextDouble() * screen.Width, (float)random.NextDouble() * screen.Height);
    }

    /// <summary>One frame, unless the run has used all of its frames or failed.</summary>
    private void Frame()
    {
        if (session.Host.Frame >= end || Failure != null) return;
        session.Step();
        framesPlayed++;
        Count("frames on " + ScreenState());
        WatchLevel();
        if (session.Host.Frame % 60 != 0) return;
        WatchForDeadEnd();
        WatchForNonFinite();
    }

    private bool Aiming() => session.Scene == GameController.SCENE && Time.TimeScale > 0f && watched is { isStarted: true, isDecided: false };

    /// <summary>A screen with no button in reach and no level to aim in holds the player for good (Esc aside).</summary>
    private void WatchForDeadEnd()
    {
        if (Aiming() || ReachableButtons().Count > 0)
        {
            nothingToPressSince = -1;
            return;
        }
        if (nothingToPressSince < 0) nothingToPressSince = session.Host.Frame;
        else if (session.Host.Frame - nothingToPressSince > NothingToPressLimit)
            Failure = $"frame {session.Host.Frame}: {ScreenState()} has offered nothing to press for {NothingToPressLimit / 60} seconds";
    }

    /// <summary>An object placed at a position that is not a number poisons everything it touches; none may ever get there.</summary>
    private void WatchForNonFinite()
    {
        foreach (var obj in session.Context.Objects.LiveObjects)
        {
            var p = obj.Transform.Position;
            if (float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)) continue;
            Failure = $"frame {session.Host.Frame} on {session.Scene}: {obj.Name} is at {p}";
            return;
        }
    }

    /// <summary>The screen, and for a frozen level what holds it (for the summary of where the run spent its time).</summary>
    private string ScreenState()
    {
        if (session.Scene != GameController.SCENE || Time.TimeScale != 0f) return session.Scene;
        var gc = watched;
        string why = gc == null ? "?" : gc.isDecided ? "result" : gc.isOpenShop ? "shop" : gc.isPaused ? "pause" : "tutorial";
        return $"GamePlay (frozen: {why})";
    }

    /// <summary>Times how long the level in play stays undecided once its bar is empty.</summary>
    private void WatchLevel()
    {
        var gc = session.Scene == GameController.SCENE ? SceneObject.FindWithTag(GameController.TAG)?.GetComponent<GameController>() : null;
        if (!ReferenceEquals(gc, watched))
        {
            watched = gc;
            barEmptySince = -1;
            outcomeCounted = false;
            if (gc != null) Count("levels started");
        }
        if (gc == null || !gc.isStarted || gc.data == null) return;
        if (gc.isDecided)
        {
            if (!outcomeCounted) Count(gc.isWin ? "levels won" : "levels lost");
            outcomeCounted = true;
            return;
        }
        if (WeaponsLeft(gc) > 0) return;
        double now = session.Context.Time.Time;
        if (barEmptySince < 0) barEmptySince = now;
        else if (now - barEmptySince > UndecidedLimit)
            Failure = $"frame {session.Host.Frame}: level {GameController.currentLevel} is still undecided {UndecidedLimit} game seconds after its bar ran empty " +
                      $"({gc.weaponThrowed.Count(p => !p.IsDestroyed)} projectiles still flying)";
    }

    private static int WeaponsLeft(GameController gc)
    {
        int n = 0;
        foreach (var child in gc.grid_AvailableWeapons?.Transform.Children ?? [])
            if (child.SceneObject.Tag == GameTags.UiWeapon) n++;
        return n;
    }

    private void Count(string what) => counts[what] = counts.GetValueOrDefault(what) + 1;
}
