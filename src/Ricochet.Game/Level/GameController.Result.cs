/*
 * Adds up a level's score and gold, decides its outcome and shows the result dialog. win and
 * gameOver each set a flag that isDecided reads, so the first one reached shuts out the other, and
 * each schedules its dialog DialogDelay seconds later. showDialogWin freezes time, has
 * calculateStars store the high score, stars and unlocks, and banks the gold. startAddScore then
 * counts the shown numbers up, while winStar1Done and winStar2Done each bring on the next star
 * that starCount allows.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Combat;
using Ricochet.Game.Frontend;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// Score, stars and the level's result.
public sealed partial class GameController
{
    /// <summary>Seconds between the outcome and its dialog.</summary>
    private const float DialogDelay = 2f;

    /// <summary>Score added for each weapon left in the bar at a win.</summary>
    private const int LeftWeaponBonus = 1000;

    /// <summary>Stagger of the +1000 pop-ups of the weapons left.</summary>
    private const float BonusStagger = 0.3f;

    public void addScore(int score)
    {
        totalScore += score;
        setText(lblTotalScore, scoreTexts.For(totalScore));
    }

    public void showScoreOnScene(int score, Vector3 position) =>
        placePopup(scoreTemplateFor(score)?.Instantiate(position, Vector3.Zero).GetComponent<ScoreText>());

    /// <summary>
    /// Any other score gets null, which placePopup ignores: the points still count through
    /// addScore, but no pop-up appears.
    /// </summary>
    private ObjectTemplate? scoreTemplateFor(int score) => score switch
    {
        1000 => score1000Template,
        1200 => score1200Template,
        2000 => score2000Template,
        2400 => score2400Template,
        3000 => score3000Template,
        3600 => score3600Template,
        _ => null,
    };

    /// <summary>
    /// The gold stays in this field until showDialogWin stores it.
    /// </summary>
    public void addGold(int amount) => totalGold += amount;

    public void showGoldOnScene(int gold, Vector3 position) =>
        placePopup(goldUITemplate?.Instantiate(new Vector3(position.X, position.Y - 0.5f, position.Z), Vector3.Zero).GetComponent<ScoreText>());

    public void checkWin()
    {
        if (isAllHostagesRescued()) win();
    }

    /// <summary>Repeats every 3 s once the bar is empty: the level is decided when every thrown projectile is gone.</summary>
    public void checkGameResult()
    {
        // One projectile still in play puts the verdict off to the next repeat.
        foreach (var thrown in weaponThrowed)
            if (!thrown.IsDestroyed) return;
        if (isAllHostagesRescued()) win();
        else gameOver();
    }

    /// <summary>
    /// Looks for a remaining hostage object instead of keeping a count, so a level without hostages
    /// passes at the first check.
    /// </summary>
    private static bool isAllHostagesRescued() => SceneObject.FindWithTag(GameTags.Hostage) == null;

    /// <summary>True once the level has been won or lost; the other outcome can no longer happen.</summary>
    public bool isDecided => isWin || isGameOver;

    public void win()
    {
        if (isDecided) return;
        isWin = true;
        // The outcome is settled, so the repeating check has nothing left to decide.
        CancelInvoke(nameof(checkGameResult));
        playerController()?.winAnimation();
        // By index, without a copy: a bonus pop-up showing changes nothing in the bar.
        var bar = grid_AvailableWeapons?.Transform.Children ?? [];
        for (int i = 0; i < bar.Count; i++)
        {
            var child = bar[i];
            // A child tagged as a button is not a leftover weapon and earns no bonus.
            if (child.SceneObject.Tag == GameTags.Buttons) continue;
            addScore(LeftWeaponBonus);
            // The delay follows the child's index, skipped children included: indexes 0, 1 and 2
            // wait 0, 0.3 and 0.6 s.
            showBonusPopup(child, i * BonusStagger);
        }
        Invoke(nameof(showDialogWin), DialogDelay);
    }

    private static void showBonusPopup(Transform weapon, float delay)
    {
        // A weapon without this child has already scored its bonus; it just shows no pop-up.
        var popup = weapon.Find("plus1000")?.SceneObject;
        if (popup == null) return;
        var alpha = popup.GetComponent<TweenAlpha>();
        if (alpha != null) alpha.Delay = delay;
        var move = popup.GetComponent<TweenPosition>();
        if (move != null) move.Delay = delay;
        // Activated last, so the tweens already have their delays when the pop-up appears.
        popup.SetActive(true);
    }

    private void showDialogWin()
    {
        CancelInvoke(nameof(showDialogWin));
        Time.TimeScale = 0f;
        dialogWinLose?.SetActive(true);
        // The weapon bonuses were added in win, so totalScore is final when the high score is
        // compared.
        calculateStars();
        setText(dialogWinGoldAmount, goldTexts.Amount(totalGold));
        // showDialogGameOver makes no such call, so a lost level's gold is not stored there.
        GameConstant.addGold(totalGold);
        // startAddScore divides by this, so it must be set before the count-up runs.
        durationScoreTime = 2f;
        setText(lblEndGameScore, scoreTexts.For(totalScore));
        if (endGameTitle != null) endGameTitle.SpriteName = "text_win";
        dialogWinLoseNextButton?.SetActive(true);
        offerVideo();
        popInDialog();
        winSound();
        updatePlayerWinLoseDialogSkin();
        dialogCharacterAnimation(1, "Win-anim");
        showEndingIfLast();
    }

    private void popInDialog()
    {
        var pop = dialogWinLose?.GetComponent<TweenScale>();
        if (pop == null) return;
        pop.ResetToBeginning();
        pop.PlayForward();
    }

    /// <summary>The win dialog's score and gold count up to their totals within 2 s of unscaled time.</summary>
    public void startAddScore()
    {
        lerpScoreTime += Time.UnscaledDeltaTime / durationScoreTime;
        // Each call starts from the number already shown, so the count speeds up: 1000 shown of
        // 3000 at 0.25 gives 1500, and at 0.5 the next call gives 2250.
        scoreToShow = (int)VectorMath.Lerp(scoreToShow, totalScore, lerpScoreTime);
        goldToShow = (int)VectorMath.Lerp(goldToShow, totalGold, lerpScoreTime);
        // The cast drops fractions, so 2999 on the way to 3000 would stay at 2999 until the factor
        // reached 1. Being within one point therefore ends the count, and the gold jumps to its
        // total with it.
        if (scoreToShow >= totalScore - 1)
        {
            durationScoreTime = 0f;
            scoreToShow = totalScore;
            goldToShow = totalGold;
        }
        setText(lblEndGameScore, scoreTexts.For(scoreToShow));
        setText(dialogWinGoldAmount, goldTexts.Amount(goldToShow));
    }

    private void calculateStars()
    {
        // By index: a foreach through the read-only children would box an enumerator.
        var children = parentObject?.Transform.Children ?? [];
        for (int i = 0; i < children.Count; i++)
            if (children[i].SceneObject.Tag == GameTags.Enemy && EnemyState.isAlive(children[i].SceneObject)) winGameEnemyCount++;

        if (totalScore > GameConstant.getLevelHighScore(currentLevel)) GameConstant.setLevelHighScore(currentLevel, totalScore);

        int stars = totalEnemyCount != 0 ? starsForEnemiesLeft(winGameEnemyCount) : starsForWeaponsLeft(countCurrentWeapon(), totalWeapon);
        // With no stars the first star stays unshown here, so the chain in winStar1Done is not set
        // off.
        if (stars > 0)
        {
            starCount = stars;
            dialogWinStar1?.SetActive(true);
        }

        int selectedLevel = LevelSelectController.selectedLevel;
        // Only a better result is written, so a poorer replay keeps the stars already earned.
        if (starCount > GameConstant.getLevelStatus(selectedLevel)) GameConstant.setLevelStatus(selectedLevel, starCount);
        if (selectedLevel >= LevelNumbers.LEVEL_COUNT) return;
        // Only a status of -1 is raised to 0; a next level that already has stars keeps them.
        if (GameConstant.getLevelStatus(selectedLevel + 1) == -1) GameConstant.setLevelStatus(selectedLevel + 1, 0);
        // Checked after this level's stars are stored, so they can count toward opening the next
        // stage.
        if (isLastLevelOfOpeningStage(selectedLevel) && stageHasStarsToOpenNext(selectedLevel))
            GameConstant.setStageStatus(LevelNumbers.StageOf(selectedLevel) + 1, 0);
    }

    /// <summary>
    /// Rescuing the hostages wins even with enemies standing, so the survivors set the stars here.
    /// </summary>
    private static int starsForEnemiesLeft(int alive) => alive switch
    {
        0 => 3,
        1 => 2,
        _ => 1,
    };

    /// <summary>A level without enemies is starred by the weapons it left over.</summary>
    private static int starsForWeaponsLeft(int left, int total)
    {
        // With 5 weapons at the start, 4 left give three stars, 3 give two, 2 give one and fewer
        // none. With a single weapon, using it still gives three.
        if (left >= total - 1) return 3;
        if (left >= total - 2) return 2;
        if (left >= total - 3) return 1;
        return 0;
    }

    /// <summary>Levels 60, 120 and 180 close a stage that has a next one.</summary>
    private static bool isLastLevelOfOpeningStage(int level) => level is 60 or 120 or 180;

    /// <summary>
    /// The comparison is strict: exactly STAR_TO_UNLOCK stars do not open the next stage.
    /// </summary>
    private static bool stageHasStarsToOpenNext(int lastLevel) =>
        GameConstant.countStarStage(LevelNumbers.StageOf(lastLevel)) > STAR_TO_UNLOCK;

    public void winStar1Done()
    {
        eSpark1?.SetActive(true);
        if (starCount > 1) dialogWinStar2?.SetActive(true);
    }

    public void winStar2Done()
    {
        eSpark2?.SetActive(true);
        if (starCount > 2) dialogWinStar3?.SetActive(true);
    }

    public void winStar3Done() => eSpark3?.SetActive(true);

    public void gameOver()
    {
        if (isDecided) return;
        isGameOver = true;
        CancelInvoke(nameof(checkGameResult));
        var player = playerController();
        if (player != null)
        {
            player.canAnimateIdle = false;
            player.loseAnimation();
        }
        foreach (var hostage in SceneObject.FindObjectsWithTag(GameTags.Hostage))
            hostage.GetComponent<Hostage>()?.loseAnimation();
        foreach (var enemy in SceneObject.FindObjectsWithTag(GameTags.Enemy))
            EnemyState.celebrate(enemy);
        Invoke(nameof(showDialogGameOver), DialogDelay);
    }

    /// <summary>
    /// Shows the final score at once, without a count-up, and writes no high score, stars or
    /// unlocks.
    /// </summary>
    public void showDialogGameOver()
    {
        Time.TimeScale = 0f;
        dialogWinLose?.SetActive(true);
        dialogWinVideoAd?.SetActive(false);
        dialogWinLoseNextButton?.SetActive(false);
        setText(lblEndGameScore, scoreTexts.For(totalScore));
        if (endGameTitle != null) endGameTitle.SpriteName = "text_lose";
        popInDialog();
        loseSound();
        updatePlayerWinLoseDialogSkin();
        dialogCharacterAnimation(0, "lose-anim");
    }

    /// <summary>
    /// Records the dialog's present position as the rest point shakeDialogStep shakes around and
    /// returns to, replacing the one startLevel set.
    /// </summary>
    public void gameoverShowAd()
    {
        if (dialogWinLose != null) originalDialogPos = dialogWinLose.Transform.LocalPosition;
    }
}
