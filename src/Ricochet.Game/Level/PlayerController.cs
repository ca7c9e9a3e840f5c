using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

/// <summary>
/// The ninja at the throwing spot: wears the skin of the character in use (which also fixes the level's ability),
/// idles, throws, wins and loses, and turns toward the aim.
/// </summary>
public sealed class PlayerController : Component
{
    public enum PlayerAbility
    {
        NORMAL = 0,
        GHOST = 1,
        POWERFUL = 2,
        BOMB = 3,
        GOLDEN = 4,
    }

    public PlayerAbility playerAbility;
    private SkeletonAnimation? mAnimation;
    public float maxIdleTime = 5f;
    private float idleTime;
    public bool canAnimateIdle;

    /// <summary>The character in use by the progress store: the first status of 1 in this order wins.</summary>
    public static (PlayerAbility ability, string levelSkin, string dialogSkin) characterInUse()
    {
        if (GameConstant.getStatusGolden() == 1) return (PlayerAbility.GOLDEN, "golden", "Skin5");
        if (GameConstant.getStatusPowerful() == 1) return (PlayerAbility.POWERFUL, "purple", "Skin3");
        if (GameConstant.getStatusGhost() == 1) return (PlayerAbility.GHOST, "green", "Skin2");
        if (GameConstant.getStatusBomb() == 1) return (PlayerAbility.BOMB, "red", "Skin4");
        return (PlayerAbility.NORMAL, "basic", "Skin1");
    }

    /// <summary>The skeleton on this object (the skin can change before the first frame).</summary>
    public SkeletonAnimation? Animation => mAnimation ??= GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        canAnimateIdle = true;
        idleTime = 0f;
        mAnimation = GetComponent<SkeletonAnimation>();
    }

    protected override void Update()
    {
        idleTime += Time.DeltaTime;
        if (idleTime <= maxIdleTime) return;
        idleTime = 0f;
        if (canAnimateIdle) idle2Animation();
    }

    public void updateSkin()
    {
        var (ability, skin, _) = characterInUse();
        playerAbility = ability;
        dress(Animation, skin);
    }

    /// <summary>Puts a skin on a skeleton so that it shows at once.</summary>
    public static void dress(SkeletonAnimation? skeleton, string skin)
    {
        if (skeleton == null || skeleton.SkeletonData.FindSkin(skin) == null) return;
        skeleton.Skeleton.SetSkin(skin);
        skeleton.Skeleton.SetSlotsToSetupPose();
        skeleton.AnimationState.Apply(skeleton.Skeleton);
    }

    public void throwAnimation() => playThenIdle("attack");

    public void winAnimation() => Animation?.AnimationState.SetAnimation(0, "win", false);

    public void loseAnimation() => Animation?.AnimationState.SetAnimation(0, "lose", true);

    public void faceLeft()
    {
        idleTime = 0f;
        Transform.EulerAngles = new Vector3(0f, 180f, 0f);
    }

    public void faceRight()
    {
        idleTime = 0f;
        Transform.EulerAngles = Vector3.Zero;
    }

    private void idle2Animation() => playThenIdle("idle_normal2");

    private void playThenIdle(string animation)
    {
        var state = Animation?.AnimationState;
        if (state == null) return;
        state.SetAnimation(0, animation, false);
        state.AddAnimation(0, "idle_normal", true, 0f);
    }
}
