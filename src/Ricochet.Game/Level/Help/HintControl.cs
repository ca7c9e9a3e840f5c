using System.Globalization;
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level.Aim;
using Ricochet.Game.Progress;
using Ricochet.Game.Services.Ads;

namespace Ricochet.Game.Level.Help;

/// <summary>
/// Hints from the level's stored solution. After enough losses on a level the hint button shows; bought with
/// gold or a rewarded video, it lays the solution's first throw over the level as a ghost aim line, with the
/// moment to throw where moving parts make timing matter. It never throws for the player: the ghost goes once
/// the player has thrown, and comes back on every restart of that level in this run.
/// </summary>
public sealed class HintControl : Component
{
    public int lossesBeforeHint = 2;
    public int goldPrice = 100;

    public GameController? controller;
    public SceneObject? btHint, dialogHint;
    public UILabel? lblHintGold, lblHintNote;

    public const string NowCaption = "Throw now!";
    public const string WaitCaption = "Throw when the marks line up";
    private const string Caption = "Hint: the first throw";

    private StoredHint? hint;
    private MovingParts movers = new();
    private bool lossCounted, ghostOn, timed, looked, inPlace;
    private readonly AimPath[] paths = [new(), new(), new()];
    private int pathCount;
    private float radius;
    private string moment = "";
    private int shownTenths = int.MinValue;

    private HintLedger? ledger;
    private int level;

    // Looked up every frame, so both are kept once the level is built: its number is set as the controller
    // starts and stays for the scene's life, and the ledger is the run's.
    private int Level => looked ? level : GameController.currentLevel;

    private HintLedger Ledger => ledger ??= HintLedger.Current;

    public bool GhostShown => ghostOn;

    public ReadOnlySpan<AimPath> Ghost => paths.AsSpan(0, ghostOn ? pathCount : 0);

    public string Moment => ghostOn && timed ? moment : "";

    protected override void Awake()
    {
        var visual = SceneObject.AddComponent<ShapeVisual>();
        visual.SortingLayer = GuideLooks.SortingLayer;
        visual.Painter = Paint;
        // The run's ledger is made with the level, not at the first frame of play that asks about it.
        _ = HintLedger.Current;
    }

    protected override void Update()
    {
        var gc = controller;
        if (gc == null) return;
        if (!looked && gc.data != null)
        {
            level = GameController.currentLevel;
            looked = true;
            hint = StoredHint.For(Level);
            movers = MovingParts.Of(gc.parentObject);
            timed = movers.Any;
        }
        if (timed && hint is not null)
        {
            // Only the ghost reads whether the parts stand in place, and there is no ghost before the hint is bought.
            if (Ledger.Bought(Level)) inPlace = movers.BackInPlace();
            // Watched from the level's start, so the moment's snapshot is taken even before the hint is bought.
            movers.Track(LevelFrame >= hint.Frame);
        }
        if (gc.isGameOver && !lossCounted)
        {
            lossCounted = true;
            Ledger.NoteLoss(Level);
        }
        bool thrown = gc.weaponThrowed.Count > 0;
        if (ghostOn && (thrown || gc.isDecided)) ghostOn = false;
        else if (!ghostOn && !thrown && gc.isStarted && !gc.isDecided && hint is not null && Ledger.Bought(Level)) ghostOn = true;
        btHint?.SetActive(Offered && !ghostOn);
        if (ghostOn) Predict(gc);
    }

    /// <summary>True when the hint button shows: a stored solution, enough losses here, the level in play and not yet thrown at.</summary>
    public bool Offered =>
        hint is not null && controller is { isStarted: true, isDecided: false } gc && gc.weaponThrowed.Count == 0
        && Ledger.LossesOn(Level) >= lossesBeforeHint;

    /// <summary>The hint button: a bought hint shows at once, otherwise the offer opens.</summary>
    public void showHint()
    {
        if (!Offered) return;
        if (Ledger.Bought(Level)) return;
        if (lblHintGold != null) lblHintGold.Text = goldPrice.ToString(CultureInfo.InvariantCulture);
        if (lblHintNote != null) lblHintNote.Text = "See the first throw of a solution";
        dialogHint?.SetActive(true);
    }

    public void buyWithGold()
    {
        if (GameConstant.getGold() < goldPrice)
        {
            if (lblHintNote != null) lblHintNote.Text = "Not enough gold";
            return;
        }
        GameConstant.addGold(-goldPrice);
        grant();
    }

    public void buyWithVideo() => AdServices.Video.Show(IVideoAdsService.RewardedPlacement, result =>
    {
        if (result == ShowResult.Finished) grant();
        else if (lblHintNote != null) lblHintNote.Text = "Watch the video to the end for the hint";
    });

    public void closeHint() => dialogHint?.SetActive(false);

    private void grant()
    {
        Ledger.Buy(Level);
        closeHint();
    }

    private void Predict(GameController gc)
    {
        var weapon = gc.nextWeaponType();
        if (weapon == null || hint is null)
        {
            pathCount = 0;
            return;
        }
        var flight = ProjectileTemplates.FlightOf(weapon.Value);
        radius = flight.Radius;
        var aim = VectorMath.FromAngle(hint.Angle);
        AimPrediction.Predict(paths[0], gc.throwOrigin, aim, flight, weapon.Value, GuideLooks.AfterBounce);
        pathCount = 1;
        if (weapon == Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN)
        {
            AimPrediction.Predict(paths[1], gc.throwOrigin, VectorMath.Rotate(aim, gc._3ShurikenAngle), flight, weapon.Value, GuideLooks.AfterBounce);
            AimPrediction.Predict(paths[2], gc.throwOrigin, VectorMath.Rotate(aim, -gc._3ShurikenAngle), flight, weapon.Value, GuideLooks.AfterBounce);
            pathCount = 3;
        }
        if (timed) UpdateMoment();
    }

    /// <summary>Fixed steps since the level's scene was built: the clock the stored solutions are timed on.</summary>
    private static long LevelFrame =>
        (long)Math.Round((EngineContext.Current.Time.Time - EngineContext.Current.Scenes.LoadedAtTime) / Time.FixedDeltaTime);

    /// <summary>
    /// Before the solution's moment, the time left; after it, "now" whenever the moving parts stand again as they
    /// stood then (their places are marked), and otherwise a word to wait for that.
    /// </summary>
    private void UpdateMoment()
    {
        if (movers.Snapped)
        {
            moment = inPlace ? NowCaption : WaitCaption;
            return;
        }
        double left = (hint!.Frame - LevelFrame) * (double)Time.FixedDeltaTime;
        int tenths = (int)Math.Ceiling(left * 10.0);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        moment = "Throw in " + (tenths / 10.0).ToString("0.0", CultureInfo.InvariantCulture) + " s";
    }

    private void Paint(ICanvas canvas, in Affine2 m, Color tint)
    {
        if (!ghostOn) return;
        // Waiting for the moving parts, the ghost is dimmer; at the moment it lights up.
        var ghost = GuideLooks.Ghost * tint;
        if (timed && !inPlace) ghost = ghost.WithAlpha(ghost.A * 0.55f);
        if (timed && movers.Snapped)
            foreach (var placement in movers.Snapshot) GuideLooks.PartMark(canvas, m, placement, ghost);
        for (int i = pathCount - 1; i >= 0; i--) GuideLooks.Path(canvas, m, paths[i], radius, ghost, ghost);
        if (controller == null) return;
        var at = controller.throwOrigin + new Vector2(0f, 1.2f);
        GuideLooks.Caption(canvas, m, at, timed ? moment : Caption, GuideLooks.Ghost * tint);
    }
}
