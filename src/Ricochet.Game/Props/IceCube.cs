using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Data;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Props;

/// <summary>
/// An ice block: bodies touch its solid collider; shurikens, blasts and spike wheels reach it through its trigger
/// child. Broken, it drops out of every collision and is gone one second later.
/// </summary>
public sealed class IceCube : Component, ICaughtInBlast, ICrushed
{
    /// <summary>Seconds from breaking to removal, whatever the length of "break".</summary>
    public const float RemoveDelay = 1f;

    public SceneObject? animationChild;

    public SkeletonAnimation? mAnimation;

    protected override void Start() => mAnimation = animationChild?.GetComponent<SkeletonAnimation>();

    public void breakTheIce()
    {
        SceneObject.LayerName = GameLayers.DisableCollision;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.LayerName = GameLayers.DisableCollision;
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundIceBreak);
        mAnimation?.AnimationState.SetAnimation(0, "break", false);
        Destroy(SceneObject, RemoveDelay);
    }

    public void crushed()
    {
        if (SceneObject.Tag == GameTags.IceCube) breakTheIce();
    }

    public bool caughtInBlast(BlastKind kind, SceneObject blast, float power) => blastReaches(SceneObject, kind);

    /// <summary>
    /// A blast on a part of an ice cube, its body or its trigger child: a bomb box's blast removes the cube
    /// outright (with the break sound), the others break it through its trigger child, with the animation.
    /// </summary>
    internal static bool blastReaches(SceneObject part, BlastKind kind)
    {
        var parent = part.Transform.Parent?.SceneObject;
        if (kind != BlastKind.BombBox)
        {
            if (parent?.Tag == GameTags.IceCube) parent.GetComponent<IceCube>()?.breakTheIce();
            return true;
        }
        if (part.Tag != GameTags.IceCube) return false;
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundIceBreak);
        if (parent?.GetComponent<IceCube>() != null) Destroy(parent);
        return true;
    }

    /// <summary>A shuriken flying through the trigger child breaks the cube above it; the shuriken flies on.</summary>
    internal static void shurikenThrough(SceneObject trigger)
    {
        var parent = trigger.Transform.Parent?.SceneObject;
        if (parent != null && parent.Tag == GameTags.IceCube) parent.GetComponent<IceCube>()?.breakTheIce();
    }
}
