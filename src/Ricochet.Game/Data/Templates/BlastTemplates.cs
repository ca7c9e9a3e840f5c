using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Props;

namespace Ricochet.Game.Data.Templates;

/// <summary>
/// The blasts: a circular trigger zone (its reach) and a swelling ring; a bomb box's adds a burst of light, a shock
/// ring and sparks that outlast it, and kicks the camera. The bomb-box and dynamite blasts live 0.3 s; the cannon-ball blast lives as long as its "blowup"; the bomb character's shurikens leave a small
/// dynamite blast.
/// </summary>
public static class BlastTemplates
{
    public const string BombBoxBlast = "BombBoxExplosion";
    public const string DynamiteBlast = "DynamiteExplosion";
    public const string CanonBlast = "CanonExplosion";
    public const string ShurikenBlast = "ShurikenExplosion";

    private static class Tuning
    {
        public const float BombBoxReach = 1.7f;
        public const float DynamiteReach = 1.9f;
        public const float CanonReach = 1.1f;
        public const float CanonBlowupSeconds = 0.45f;
        public const float ShurikenReach = 1.4f;
        public const float Power = 20f;
    }

    /// <summary>Skeleton data is immutable and shared, so each look is built once.</summary>
    private static class Drawn
    {
        public static readonly SkeletonData BombBoxBlast = HazardLooks.Blast(BlastTemplates.BombBoxBlast, Tuning.BombBoxReach, BlastRules.ZoneLifetime);
        public static readonly SkeletonData DynamiteBlast = HazardLooks.Blast(BlastTemplates.DynamiteBlast, Tuning.DynamiteReach, BlastRules.ZoneLifetime);
        public static readonly SkeletonData ShurikenBlast = HazardLooks.Blast(BlastTemplates.ShurikenBlast, Tuning.ShurikenReach, BlastRules.ZoneLifetime);
        public static readonly SkeletonData CanonBlast = HazardLooks.Blast(BlastTemplates.CanonBlast, Tuning.CanonReach, Tuning.CanonBlowupSeconds, "blowup");
    }

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(new ObjectTemplate(BombBoxBlast, obj =>
        {
            Zone(obj, Tuning.BombBoxReach, Drawn.BombBoxBlast);
            obj.AddComponent<Explosion>().power = Tuning.Power;
            obj.AddComponent<BurstOnStart>().reach = Tuning.BombBoxReach;
            BlastBurst.Template.Prepare();
        }));
        registry.Register(new ObjectTemplate(DynamiteBlast, obj =>
        {
            Zone(obj, Tuning.DynamiteReach, Drawn.DynamiteBlast);
            obj.AddComponent<DynamiteExplosion>().power = Tuning.Power;
        }));
        registry.Register(new ObjectTemplate(ShurikenBlast, obj =>
        {
            Zone(obj, Tuning.ShurikenReach, Drawn.ShurikenBlast);
            obj.AddComponent<DynamiteExplosion>().power = Tuning.Power;
        }));
        registry.Register(new ObjectTemplate(CanonBlast, obj =>
        {
            Body(obj);
            obj.AddComponent(new CircleCollider2D { Radius = Tuning.CanonReach, IsTrigger = true });
            obj.AddComponent(HazardLooks.Embers(Tuning.CanonReach));
            obj.AddComponent(new SkeletonAnimation(Drawn.CanonBlast) { SortingLayer = LookLayers.ProjectileLayer, OrderInLayer = 40 });
            obj.AddComponent<CanonExplosion>().power = Tuning.Power;
        }));
    }

    /// <summary>
    /// A kinematic body, awake when made: a zone on no body would never notice bodies that have gone to sleep,
    /// such as an enemy that has stood still for a while.
    /// </summary>
    private static void Body(SceneObject obj) => obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });

    private static void Zone(SceneObject obj, float reach, SkeletonData look)
    {
        Body(obj);
        obj.AddComponent(new CircleCollider2D { Radius = reach, IsTrigger = true });
        obj.AddComponent(HazardLooks.Embers(reach));
        obj.AddComponent(new SkeletonAnimation(look) { SortingLayer = LookLayers.ProjectileLayer, AnimationName = "boom", OrderInLayer = 40 });
    }
}
