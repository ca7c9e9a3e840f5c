using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Level;

namespace Ricochet.Game.Data.Templates;

/// <summary>
/// The thrown weapons. They carry the bounce of every rebound: no friction and full bounciness (walls, ground
/// and props have none of their own), continuous collision so they never pass through a thin wall. The single shuriken holds its speed and flies straight (no gravity);
/// the super shuriken is a heavy body that arcs; the dynamite arcs too.
/// </summary>
public static class ProjectileTemplates
{
    public const string Shuriken = "PlayerShuriken";
    public const string SuperShuriken = "PlayerSuperShuriken";
    public const string Dynamite = "PlayerDynamite";
    public const string Spark = "ShurikenSpark";

    private static class Tuning
    {
        public const float ShurikenRadius = 0.18f;
        public const float ShurikenSpeed = 14f;
        public const float ShurikenDamage = 1f;
        public const float HeadShotMultiplier = 2f;

        public const float SuperRadius = 0.26f;
        public const float SuperSpeed = 15f;
        public const float SuperDamage = 3f;
        public const float SuperGravity = 0.35f;
        public const float SuperMass = 3f;

        public const float DynamiteRadius = 0.2f;
        public const float DynamiteSpeed = 11f;
        public const float DynamiteGravity = 1f;
    }

    /// <summary>How each weapon of the bar flies, for the aim guide; the fan's stars fly as single shurikens.</summary>
    public static Level.Aim.ProjectileFlight FlightOf(Level.Weapon.WEAPON_TYPE weapon) => weapon switch
    {
        Level.Weapon.WEAPON_TYPE.SUPER_SHURIKEN => new(Tuning.SuperRadius, Tuning.SuperSpeed, Tuning.SuperGravity, GameLayers.Shuriken, HoldsSpeed: false),
        Level.Weapon.WEAPON_TYPE.DYNAMITE => new(Tuning.DynamiteRadius, Tuning.DynamiteSpeed, Tuning.DynamiteGravity, GameLayers.Dynamite, HoldsSpeed: false),
        _ => new(Tuning.ShurikenRadius, Tuning.ShurikenSpeed, 0f, GameLayers.Shuriken, HoldsSpeed: true),
    };

    /// <summary>Shared by every thrown stick.</summary>
    private static readonly Engine.Animation.SkeletonData DynamiteLook = Looks.HazardLooks.Dynamite();

    public static void Register(TemplateRegistry registry)
    {
        var spark = new ObjectTemplate(Spark, obj =>
        {
            obj.AddComponent<ShurikenSparkle>();
            Looks.ProjectileLooks.Spark(obj);
        });
        registry.Register(spark);

        registry.Register(new ObjectTemplate(Shuriken, obj =>
        {
            obj.Tag = GameTags.PlayerShuriken;
            obj.LayerName = GameLayers.Shuriken;
            Body(obj, Tuning.ShurikenRadius, gravity: 0f, mass: 1f);
            var shuriken = obj.AddComponent<PlayerShuriken>();
            shuriken.throwForce = Tuning.ShurikenSpeed;
            shuriken.damage = Tuning.ShurikenDamage;
            shuriken.headShotMultiplier = Tuning.HeadShotMultiplier;
            shuriken.sparkTemplate = spark;
            shuriken.shurikenExplosion = registry.Get(BlastTemplates.ShurikenBlast);
            // A spark for every bounce of its budget, and the blast it ends in with the bomb character.
            spark.Prepare(shuriken.MAX_SHURIKEN_BOUNCE);
            if (GameController.currentAbility == PlayerController.PlayerAbility.BOMB) shuriken.shurikenExplosion.Prepare();
            Looks.ProjectileLooks.Shuriken(obj, Tuning.ShurikenRadius);
        }));

        registry.Register(new ObjectTemplate(SuperShuriken, obj =>
        {
            obj.Tag = GameTags.PlayerSuperShuriken;
            obj.LayerName = GameLayers.Shuriken;
            Body(obj, Tuning.SuperRadius, Tuning.SuperGravity, Tuning.SuperMass);
            var shuriken = obj.AddComponent<PlayerSuperShuriken>();
            shuriken.throwForce = Tuning.SuperSpeed;
            shuriken.damage = Tuning.SuperDamage;
            shuriken.headShotMultiplier = Tuning.HeadShotMultiplier;
            Looks.ProjectileLooks.SuperShuriken(obj, Tuning.SuperRadius);
        }));

        registry.Register(new ObjectTemplate(Dynamite, obj =>
        {
            obj.LayerName = GameLayers.Dynamite;
            Body(obj, Tuning.DynamiteRadius, Tuning.DynamiteGravity, mass: 1f);
            obj.AddComponent(new SkeletonAnimation(DynamiteLook) { AnimationName = "fuse", Loop = true, SortingLayer = Looks.LookLayers.ProjectileLayer });
            var dynamite = obj.AddComponent<PlayerDynamite>();
            dynamite.throwForce = Tuning.DynamiteSpeed;
            dynamite.explosion = registry.Get(BlastTemplates.DynamiteBlast);
            dynamite.explosion.Prepare();
        }));
    }

    private static void Body(SceneObject obj, float radius, float gravity, float mass)
    {
        var body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = gravity;
        body.Mass = mass;
        body.IsBullet = true;
        body.AngularDrag = 0f;
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Friction = 0f;
        circle.Bounciness = 1f;
    }
}
