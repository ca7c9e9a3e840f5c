using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Data;

namespace Ricochet.Game.Level;

// The character's ability applied to the level, the dialog character, and the aiming bone that follows the touch.
public sealed partial class GameController
{
    public const string HEAD_BONE = "Control_me";

    /// <summary>Seconds after aiming ends before the aiming bone goes back to rest.</summary>
    private const float HeadResetDelay = 0.4f;

    private static readonly string[] PropTags = [GameTags.MetalBox, GameTags.SpinWoodenBar, GameTags.WoodenBar, GameTags.WoodenBox];

    public void updateItemForPlayerAbility()
    {
        setPropLayers(GameLayers.LevelItems);
        var ability = playerController()?.playerAbility ?? PlayerController.PlayerAbility.NORMAL;
        currentAbility = ability;
        // The ghost's shurikens fly through boxes and bars.
        if (ability == PlayerController.PlayerAbility.GHOST) setPropLayers(GameLayers.IgnoreShuriken);
    }

    private void setPropLayers(string layer)
    {
        var children = parentObject?.Transform.Children ?? [];
        for (int i = 0; i < children.Count; i++)
            if (Array.IndexOf(PropTags, children[i].SceneObject.Tag) >= 0) children[i].SceneObject.LayerName = layer;
    }

    public void updatePlayerWinLoseDialogSkin() =>
        PlayerController.dress(playerDialogAnim?.GetComponentInChildren<SkeletonAnimation>(true), PlayerController.characterInUse().dialogSkin);

    private void dialogCharacterAnimation(int track, string animation)
    {
        var skeleton = playerDialogAnim?.GetComponentInChildren<SkeletonAnimation>(true);
        if (skeleton?.SkeletonData.FindAnimation(animation) != null) skeleton.AnimationState.SetAnimation(track, animation, true);
    }

    private void registerHeadAim()
    {
        var skeleton = playerController()?.Animation;
        playerHeadBone = skeleton?.Skeleton.FindBone(HEAD_BONE);
        if (skeleton == null || playerHeadBone == null) return;
        originalHeadPosition = playerHeadBone.LocalPosition;
        skeleton.UpdateWorld += updateHeadAim;
    }

    /// <summary>After the skeleton is posed: the aiming bone sits on the touch while the player aims.</summary>
    private void updateHeadAim(SkeletonAnimation animated)
    {
        if (playerHeadBone == null || aimPoint == null) return;
        if (!aimPoint.ActiveSelf)
        {
            // One reset at a time: while the game is frozen the delayed call waits, and must not pile up.
            if (!IsInvoking(nameof(setOriginalHead))) Invoke(nameof(setOriginalHead), HeadResetDelay);
            return;
        }
        playerHeadBone.SetPositionSkeletonSpace(animated.WorldToSkeleton(aimPoint.Transform.Position.XY()));
    }

    private void setOriginalHead()
    {
        if (playerHeadBone != null) playerHeadBone.LocalPosition = originalHeadPosition;
        CancelInvoke(nameof(setOriginalHead));
    }
}
