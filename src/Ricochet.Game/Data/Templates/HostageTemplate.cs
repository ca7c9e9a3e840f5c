/*
 * Registers the hostage template: a tagged box collider, a looping idle look, and a score label
 * built as a hidden child and handed to the Hostage component, which also receives the score value
 * and idle time.
 */
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Data.Templates;

/// <summary>A captive standing on its origin; a shuriken that touches its box frees it.</summary>
public static class HostageTemplate
{
    public const string Name = "Hostage";

    private static class Tuning
    {
        public const int Score = 1000;
        public const float Idle2Time = 4f;
        public const float Width = 0.7f;
        public const float Height = 1.4f;
    }

    public static void Register(TemplateRegistry registry) => registry.Register(new ObjectTemplate(Name, obj =>
    {
        obj.Tag = GameTags.Hostage;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new System.Numerics.Vector2(Tuning.Width, Tuning.Height);
        // Colliders are centred on their offset, so raising the box by 1.4 / 2 = 0.7 makes it span
        // 0 to 1.4 above the origin, at the feet.
        box.Offset = new System.Numerics.Vector2(0f, Tuning.Height / 2f);
        obj.AddComponent(new SkeletonAnimation(Looks.HostageLooks.Hostage()) { AnimationName = "idle", Loop = true, SortingLayer = Looks.LookLayers.CharacterLayer });
        var score = new SceneObject("score");
        score.Transform.SetParent(obj.Transform, keepWorld: false);
        score.Transform.LocalPosition = new System.Numerics.Vector3(0f, Tuning.Height + 0.3f, 0f);
        // Drawn from the same constant as hostage.score below, so label and value agree.
        Looks.PopupLooks.Score(score, Tuning.Score);
        score.SetActive(false);
        var hostage = obj.AddComponent<Hostage>();
        hostage.score = Tuning.Score;
        hostage.idle2Time = Tuning.Idle2Time;
        hostage.scoreObject = score;
    }));
}
