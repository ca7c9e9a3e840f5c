using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Level;

/// <summary>
/// The controller of one level in the "GamePlay" scene: builds the level from its file, runs aiming and
/// throwing, keeps score and decides the level. It is the running level's <see cref="ILevelService"/>, which the
/// level's objects take when they start; its object keeps the "GameController" tag.
/// The editor values and scene parts are filled in by the scene's builder.
/// </summary>
public sealed partial class GameController : Component, ILevelService
{
    public const string TAG = GameTags.GameController;
    public const string SCENE = "GamePlay";
    public const string MAP_OBJECTS = "MapObjects";

    public string NAME_DYNAMITE = "LE_Dynamite";
    public string NAME_SHURIKEN = "LE_SingleShuriken";
    public string NAME_TRIPLESHURIKEN = "LE_TripleShuriken";
    public string NAME_SUPERSHURIKEN = "LE_SuperShuriken";
    /// <summary>The store page the rate prompt opens; filled from the game's configuration when the level starts, empty when it has none.</summary>
    public string rateGameLink = "";

    public SceneObject? dialogPause, dialogWinLose, dialogLevelInfo, dialogShop;
    public UILabel? lblEndGameScore;
    public UISprite? endGameTitle;

    public Weapon.WEAPON_TYPE currentWeaponType;
    public AssetLevelData? data;
    public ObjectTemplate? playerTemplate;
    public int totalWeapon;
    public float shootDelay = 0.3f;
    public float countShootDelay;
    public SceneObject? aimPoint, aimSign;
    public ObjectTemplate? playerShuriken, playerDynamite, playerSuperShuriken;
    public ObjectTemplate? score1000Template, score2000Template, score3000Template, score3600Template, score2400Template, score1200Template;
    public ObjectTemplate? goldUITemplate;
    public Transform? objectHidePos;
    public Transform? playerPosition;
    public Transform? playerGround;
    public SceneObject? playerObject;
    public SceneObject? parentObject;
    public float _3ShurikenAngle = 10f;
    public List<SceneObject> weaponThrowed = new();
    public Vector3 aimDir;

    public static int currentWorld { get => Run.currentWorld; set => Run.currentWorld = value; }
    public static int currentLevel { get => Run.currentLevel; set => Run.currentLevel = value; }

    public UIGrid? grid_AvailableWeapons;
    public ObjectTemplate? aw_SingleShuriken, aw_TripleShuriken, aw_SuperShuriken, aw_Dynamite;
    public ObjectTemplate? aw_AddMore;
    public int totalScore;
    private readonly ScoreTexts scoreTexts = new();
    private readonly GoldTexts goldTexts = new();
    public bool isWin, isStarted, isGameOver, isPaused, isOpenShop, isTouchedDown;
    public UILabel? lblTotalScore, lblCurrentLevel;
    public SceneObject? dialogLevelInfoLevel, dialogLevelInfoScore, dialogLevelInfoStars;
    public SceneObject? dialogWinLoseNextButton, dialogWinGoldAmount, dialogWinVideoAd, dialogWinStar1, dialogWinStar2, dialogWinStar3,
        dialogRateGame, eSpark1, eSpark2, eSpark3;
    public SceneObject? tutorialLv1, tutorialLv2a, tutorialLv2b, tutorial2c, tutorial2d, btSkip;
    public Engine.Animation.Bone? playerHeadBone;
    public Vector2 originalHeadPosition;

    public static PlayerController.PlayerAbility currentAbility { get => Run.currentAbility; set => Run.currentAbility = value; }

    public int totalEnemyCount;
    public int winGameEnemyCount;

    public static int totalGold { get => Run.totalGold; set => Run.totalGold = value; }

    public SceneObject? playerDialogAnim;

    public static int STAR_TO_UNLOCK { get => Run.STAR_TO_UNLOCK; set => Run.STAR_TO_UNLOCK = value; }

    public Vector3 originalDialogPos;
    public float shakeDialogAmount = 12f;
    public float lerpScoreTime, durationScoreTime;
    public int scoreToShow, goldToShow;
    public SceneObject? dialogNextLevel;
    public int starCount;
    public float shakeDialogTime;

    /// <summary>The panel that says why a level could not be built, with the way back to level select.</summary>
    public SceneObject? dialogLevelProblem;
    public UILabel? lblLevelProblem;

    /// <summary>Where level objects' templates are looked up by name; the scene's builder hands the game's registry over.</summary>
    public Data.TemplateRegistry? templates;

    private static LevelPlayState Run => GameRun.Current.Level;

    protected override void Awake() => LevelService.Use(this);

    protected override void Start() => startLevel();

    protected override void Update()
    {
        countShootDelay += Time.DeltaTime;
        shakeDialogStep();
        handleBackKey();
        handleRestartKey();
        handleTouch();
        handleAimKeys();
        if (isWin && durationScoreTime > 0f) startAddScore();
    }
}
