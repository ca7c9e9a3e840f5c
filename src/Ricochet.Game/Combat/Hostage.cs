using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Level;
using Ricochet.Game.Props;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Combat;

/// <summary>
/// A captive to free. Whatever reaches it frees it: it gives up its tag and collider at once (so it is freed and
/// scored once), pays its score, asks whether the level is won, and leaves when its "win" animation ends.
/// </summary>
public sealed class Hostage : Component, ICaughtInBlast, IHitByShuriken, ICrushed
{
    private SkeletonAnimation? mAnimation;
    private ILevelService? gameController;
    public SceneObject? scoreObject;
    public int score;
    public bool canAnimateIdle;
    public float idle2Time = 4f;

    protected override void Start()
    {
        canAnimateIdle = true;
        gameController = LevelService.Current;
        mAnimation = GetComponent<SkeletonAnimation>();
        // One more entry than a figure is made with: its dying (or freeing) animation then finds one ready in play.
        mAnimation?.AnimationState.MakeRoom(1);
        animationCompleted ??= onAnimationComplete;
        if (mAnimation != null) mAnimation.AnimationState.Complete += animationCompleted;
        InvokeRepeating(nameof(idle2Animation), idle2Time, idle2Time);
    }

    /// <summary>The completion handler, made once: a method named at each -= would make a new delegate when a hostage is freed.</summary>
    private Action<TrackEntry>? animationCompleted;

    protected override void OnDestroy()
    {
        if (mAnimation != null) mAnimation.AnimationState.Complete -= animationCompleted;
    }

    private void idle2Animation()
    {
        if (!canAnimateIdle || mAnimation == null) return;
        mAnimation.AnimationState.SetAnimation(0, "idle2", false);
        mAnimation.AnimationState.AddAnimation(0, "idle", true, 0f);
    }

    public void winAnimation()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundHostageRescued);
        SceneObject.Tag = GameTags.Untagged;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        mAnimation?.AnimationState.SetAnimation(0, "win", false);
        canAnimateIdle = false;
        scoreObject?.SetActive(true);
        gameController ??= LevelService.Current;
        gameController?.addScore(score);
        gameController?.checkWin();
    }

    public bool caughtInBlast(BlastKind kind, SceneObject blast, float power)
    {
        if (SceneObject.Tag != GameTags.Hostage) return false;
        winAnimation();
        return true;
    }

    /// <summary>Once freed it is untagged, so nothing frees it twice.</summary>
    public void hitByShuriken() => crushed();

    public void crushed()
    {
        if (SceneObject.Tag == GameTags.Hostage) winAnimation();
    }

    public void loseAnimation()
    {
        canAnimateIdle = false;
        mAnimation?.AnimationState.SetAnimation(0, "lose", false);
    }

    private void onAnimationComplete(TrackEntry entry)
    {
        if (mAnimation?.AnimationState.GetCurrent(0)?.Animation.Name == "win") Destroy(SceneObject);
    }
}
