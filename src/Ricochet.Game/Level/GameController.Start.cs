using System.Globalization;
using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// Level start: reading the level file, building its objects, the weapon bar, the character and the level-info dialog.
public sealed partial class GameController
{
    /// <summary>The engine adds this to the name of every instance made from a template.</summary>
    private const string CloneSuffix = "(Clone)";

    private void startLevel()
    {
        Time.TimeScale = 1f;
        isOpenShop = isTouchedDown = isWin = isStarted = isGameOver = isPaused = false;
        totalGold = 0;

        var request = GamePlayRequest.OfActiveScene();
        currentWorld = request.Stage;
        currentLevel = request.Level;
        returnUnthrownWeapons();

        totalScore = 0;
        setText(lblTotalScore, scoreTexts.For(0));
        setText(lblCurrentLevel, levelLabel(currentWorld, currentLevel));

        parentObject = SceneObject.Find(MAP_OBJECTS);

        var loaded = LevelLoader.Load(LevelSource.Current, currentLevel, name => templates?.Contains(name) == true);
        if (!loaded.Succeeded || parentObject == null)
        {
            levelCannotBeBuilt(loaded.Error ?? $"The scene has no \"{MAP_OBJECTS}\" object to build level {currentLevel} under.");
            return;
        }
        data = loaded.Level;
        createLevelObjects(data);
        fillWeaponBar();
        markLastPlayed();
        GameConstant.prepareResultOf(currentLevel, LevelSelectController.selectedLevel);

        if (countCurrentWeapon() < MaxWeaponsWithAddMore) showAddMoreButton();
        countShootDelay = shootDelay;
        totalWeapon = countCurrentWeapon();
        weaponThrowed = new List<SceneObject>();
        scoreTexts.Prepare(levelPays());
        goldTexts.Prepare(totalEnemyCount, [Combat.EnemyScore.GOLD, Combat.EnemyScore.GOLDEN_GOLD]);

        placePlayer();
        var player = playerController();
        player?.updateSkin();
        updateItemForPlayerAbility();

        showLevelInfo();
        levelStartSounds();
        registerHeadAim();
        levelStartAds();
        originalDialogPos = new System.Numerics.Vector3(50f, 0f, 0f);
    }

    /// <summary>"Level 2-1" for global level 61: the stage, then the number within the stage.</summary>
    public static string levelLabel(int world, int level) =>
        "Level " + number(world) + "-" + number(LevelNumbers.NumberInStage(level));

    private void createLevelObjects(AssetLevelData level)
    {
        foreach (var placed in level.GetAllObjects() ?? [])
        {
            var template = templates!.Get(placed.template);
            var instance = template.Instantiate(placed.position, placed.rotation);
            // Enemies keep their template's scale, whatever the level says.
            if (instance.Tag != GameTags.Enemy) instance.Transform.LocalScale = placed.scale;
            instance.Transform.SetParent(parentObject!.Transform, keepWorld: true);
        }
    }

    private void fillWeaponBar()
    {
        foreach (var child in parentObject!.Transform.Children.ToArray())
        {
            string name = child.SceneObject.Name;
            if (name.Contains(NAME_DYNAMITE, StringComparison.Ordinal)) addBarButton(aw_Dynamite, playerDynamite, 1);
            if (name.Contains(NAME_SHURIKEN, StringComparison.Ordinal)) addBarButton(aw_SingleShuriken, playerShuriken, 1);
            if (name.Contains(NAME_SUPERSHURIKEN, StringComparison.Ordinal)) addBarButton(aw_SuperShuriken, playerSuperShuriken, 1);
            if (name.Contains(NAME_TRIPLESHURIKEN, StringComparison.Ordinal)) addBarButton(aw_TripleShuriken, playerShuriken, 3);
            if (child.SceneObject.Tag == GameTags.Enemy)
            {
                totalEnemyCount++;
                prepareKillPopups(child.SceneObject);
            }
        }
        if (grid_AvailableWeapons != null) grid_AvailableWeapons.RepositionNow = true;
    }

    /// <summary>A weapon button in the bar, and the projectiles it throws built ahead, so the throw allocates nothing.</summary>
    private void addBarButton(ObjectTemplate? template, ObjectTemplate? projectile, int projectiles)
    {
        if (template == null || grid_AvailableWeapons == null) return;
        template.Instantiate(grid_AvailableWeapons.Transform);
        projectile?.Prepare(projectiles);
    }

    /// <summary>Every score the level can pay: its enemies' and hostages', and the bonus of each weapon in the bar.</summary>
    private IEnumerable<int> levelPays()
    {
        foreach (var child in parentObject?.Transform.Children ?? [])
        {
            var obj = child.SceneObject;
            int? score = obj.GetComponent<Combat.StandEnemy>()?.score ?? obj.GetComponent<Combat.FlyEnemy>()?.score ?? obj.GetComponent<Combat.Hostage>()?.score;
            if (score is { } paid) yield return paid;
        }
        for (int i = 0; i < totalWeapon; i++) yield return LeftWeaponBonus;
    }

    /// <summary>The pop-ups an enemy's kill shows, built ahead with the level.</summary>
    private void prepareKillPopups(SceneObject enemy)
    {
        int? score = enemy.GetComponent<Combat.StandEnemy>()?.score ?? enemy.GetComponent<Combat.FlyEnemy>()?.score;
        if (score is not { } paid) return;
        scoreTemplateFor(paid)?.Prepare();
        if (currentAbility == PlayerController.PlayerAbility.GOLDEN) goldUITemplate?.Prepare();
    }

    private void placePlayer()
    {
        var spot = SceneObject.FindWithTag(GameTags.PlayerPosition);
        if (spot == null || playerTemplate == null) return;
        playerPosition = spot.Transform;
        playerGround = spot.Transform.Find(ThrowingSpot.GROUND) ?? spot.Transform;
        playerObject = playerTemplate.Instantiate(playerGround.Position, System.Numerics.Vector3.Zero);
        // Instances carry the engine's suffix; the spot's own name is what says which way the ninja faces.
        if (templateNameOf(spot) == ThrowingSpot.FACE_LEFT) playerController()?.faceLeft();
    }

    private static string templateNameOf(SceneObject obj) =>
        obj.Name.EndsWith(CloneSuffix, StringComparison.Ordinal) ? obj.Name[..^CloneSuffix.Length] : obj.Name;

    private PlayerController? playerController() => playerObject?.GetComponent<PlayerController>();

    private void showLevelInfo()
    {
        if (dialogLevelInfo == null) return;
        dialogLevelInfo.SetActive(true);
        // The dialog shows the global number after the dash ("Level 2-61").
        setText(dialogLevelInfoLevel, "Level " + number(currentWorld) + "-" + number(currentLevel));
        setText(dialogLevelInfoScore, number(GameConstant.getLevelHighScore(currentLevel)));
        var stars = dialogLevelInfoStars?.GetComponent<Engine.UI.UISprite>();
        string? sprite = GameConstant.getLevelStatus(LevelSelectController.selectedLevel) switch
        {
            0 => "0star",
            1 => "1star",
            2 => "2star",
            3 => "3star",
            _ => null,
        };
        if (stars != null && sprite != null) stars.SpriteName = sprite;
        showLevelGoal();
    }

    /// <summary>
    /// A level that cannot be built builds nothing and stores nothing: the panel tells the player which file is
    /// wrong and its button goes back to level select. Without the panel the player goes back at once.
    /// </summary>
    private void levelCannotBeBuilt(string problem)
    {
        LevelProblems.Report(problem);
        if (dialogLevelProblem == null)
        {
            leaveForLevelSelect();
            return;
        }
        if (lblLevelProblem != null) lblLevelProblem.Text = Frontend.Utilities.TextWrap.Wrap(problem, lblLevelProblem.FontSize, lblLevelProblem.Size.X);
        dialogLevelProblem.SetActive(true);
    }

    public void startGame()
    {
        dialogLevelInfo?.SetActive(false);
        isStarted = true;
        if (currentLevel == 1 && GameConstant.canShowTut1())
        {
            tutorialLv1?.SetActive(true);
            btSkip?.SetActive(true);
        }
        if (currentLevel == 2 && GameConstant.canShowTut2() && tutorialLv2a != null)
        {
            tutorialLv2a.SetActive(true);
            Time.TimeScale = 0f;
            btSkip?.SetActive(true);
        }
        if (canOfferRating()) showDialogRateGame();
    }

    private static string number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void setText(Engine.UI.UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Sets the text of the label on a dialog part or on its first child that has one.</summary>
    private static void setText(SceneObject? part, string text) => setText(part?.GetComponentInChildren<Engine.UI.UILabel>(true), text);
}
