/*
 * Registers two separate ninja templates: the level one, with looping idle animation, aiming arm
 * and PlayerController, and the dialog one, which is only a skeleton and so takes no part in play.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Level;

namespace Ricochet.Game.Data.Templates;

/// <summary>The ninja of a level and the decorative one of the result dialogs.</summary>
public static class PlayerTemplate
{
    public const string Name = "Player";
    public const string DialogName = "PlayerDialog";

    private static class Tuning
    {
        public const float MaxIdleTime = 5f;
    }

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(new ObjectTemplate(Name, obj =>
        {
            obj.AddComponent(new SkeletonAnimation(Looks.CharacterLooks.Player()) { InitialSkinName = "basic", AnimationName = "idle_normal", Loop = true, SortingLayer = Looks.LookLayers.CharacterLayer });
            obj.AddComponent<Looks.ArmFollowsAim>();
            obj.AddComponent<PlayerController>().maxIdleTime = Tuning.MaxIdleTime;
        }));
        registry.Register(new ObjectTemplate(DialogName, obj =>
        {
            // Only a skin is chosen; with no AnimationName or Loop set here, whoever shows the
            // dialog has to pick the animation.
            var skeleton = obj.AddComponent(new SkeletonAnimation(Looks.CharacterLooks.Dialog()) { InitialSkinName = "Skin1" });
            // The dialog opens over a frozen game.
            skeleton.UseUnscaledTime = true;
        }));
    }
}
