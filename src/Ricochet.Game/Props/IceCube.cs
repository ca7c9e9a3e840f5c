using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Data;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Props;

/// <summary>
/// An ice block: bodies touch its solid collider; shurikens, blasts and spike wheels reach it through its trigger
/// child. Broken, it drops out of every collision and is gone one second later.
/// </summary>
public sealed class IceCube : Component
{
    /// <summary>Seconds from breaking to removal, whatever the length of "break".</summary>
    public const float RemoveDelay = 1f;

    public SceneObject? animationChild;

    public SkeletonAnimation? mAnimation;

    protected override void Start() => mAnimation = animationChild?.GetComponent<SkeletonAnimation>();

    public void breakTheIce()
    {
        SceneObject.LayerName = GameLayers.DisableCollision;
        foreach (var child in Transform.Children) child.SceneObject.LayerName = GameLayers.DisableCollision;
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundIceBreak);
        mAnimation?.AnimationState.SetAnimation(0, "break", false);
        Destroy(SceneObject, RemoveDelay);
    }
}
