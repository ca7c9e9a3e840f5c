/*
 * Registers the cannon, its ball, the spike wheel and the spinning bar as templates whose
 * callbacks assemble the components of each object. Register makes the ball template first because
 * the cannon's callback captures it, and the ball's callback in turn captures the blast template
 * given by the caller. Building a cannon therefore prepares balls, and building each ball prepares
 * a blast. Sizes come from Tuning and feed both the colliders and the looks in Drawn, so a change
 * there keeps shape and picture together.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Props;

namespace Ricochet.Game.Data.Templates;

/// <summary>The cannon (body, sweeping barrel, muzzle flash), its ball, the spike wheel and the spinning bar.</summary>
public static class HazardTemplates
{
    public const string Canon = "Canon";
    public const string CanonBall = "CanonBall";
    public const string SpikeWheel = "SpikeWheel";
    public const string SpinWoodenBar = "SpinWoodenBar";

    private static class Tuning
    {
        public const float RotateSpeed = 0.5f;
        public static readonly Vector2 BodySize = new(1.1f, 0.8f);
        /// <summary>
        /// The barrel turns on a pivot inside the top of the carriage, so a ball leaving level flies at the height
        /// of another cannon's body; the muzzle is far enough out that the cannon's own balls never touch it.
        /// </summary>
        public static readonly Vector2 BarrelPivot = new(0f, 0.2f);
        public const float BarrelLength = 1f;
        /// <summary>
        /// Measured from the pivot. The farthest carriage corner lies 0.55 across and 0.6 down,
        /// about 0.81 away, while a ball of radius 0.2 starts with its near edge at 1.3 - 0.2 =
        /// 1.1. Keep that gap when changing the body, pivot or ball size.
        /// </summary>
        public const float MuzzleDistance = 1.3f;

        public const float BallRadius = 0.2f, BallSpeed = 7f;
        /// <summary>Balls (with their blasts) built with each cannon; a cannon fired more often builds the rest as it fires.</summary>
        public const int BallsMadeAhead = 2;

        /// <summary>The wheel grips and rolls; the drag on its spin and its rolling resistance bring it to rest.</summary>
        public const float WheelRadius = 0.55f, WheelMass = 3f, WheelSpeed = 2f, WheelFriction = 0.8f, WheelRollingDeceleration = 0.7f, WheelSpinDrag = 3f;

        public const float SpinLength = 2.6f, SpinThickness = 0.26f, SpinSpeed = 1f;
    }

    /// <summary>Skeleton data is immutable and shared, so each look is built once.</summary>
    private static class Drawn
    {
        /// <summary>
        /// Inside this class the name hides the outer string constant, so Drawn.CanonBall is the
        /// look and plain CanonBall in Register is the template name.
        /// </summary>
        public static readonly SkeletonData CanonBall = HazardLooks.CanonBall(Tuning.BallRadius);
        public static readonly SkeletonData Carriage = HazardLooks.CanonCarriage(Tuning.BodySize.X, Tuning.BodySize.Y);
        public static readonly SkeletonData Barrel = HazardLooks.CanonBarrel(Tuning.BarrelLength);
        public static readonly SkeletonData MuzzleFlash = HazardLooks.MuzzleFlash();
        public static readonly SkeletonData SpikeWheel = PropLooks.SpikeWheel(Tuning.WheelRadius);
        public static readonly SkeletonData SpinBar = PropLooks.SpinWoodenBar(Tuning.SpinLength, Tuning.SpinThickness);
    }

    public static void Register(TemplateRegistry registry, ObjectTemplate canonBlast)
    {
        // Kept in a local because the cannon needs this same template object, both to fire from
        // and to prepare.
        var ball = new ObjectTemplate(CanonBall, obj =>
        {
            obj.AddComponent(new Rigidbody2D { GravityScale = 0f, IsBullet = true, AngularDrag = 0f });
            // Against a wall with bounciness 0 and friction 0.6 the pair gets bounciness max(1, 0)
            // = 1 and friction sqrt(0 x 0.6) = 0, so the ball rebounds without losing speed.
            obj.AddComponent(new CircleCollider2D { Radius = Tuning.BallRadius, Friction = 0f, Bounciness = 1f });
            obj.AddComponent(new SkeletonAnimation(Drawn.CanonBall) { SortingLayer = LookLayers.ProjectileLayer });
            obj.AddComponent(HazardLooks.SmokeTrail());
            // As a type argument the name means the component class, not the string constant
            // above.
            var component = obj.AddComponent<CanonBall>();
            component.throwForce = Tuning.BallSpeed;
            component.explosionTemplate = canonBlast;
            canonBlast.Prepare();
        });
        registry.Register(ball);

        registry.Register(new ObjectTemplate(Canon, obj =>
        {
            // Tag, collider and trigger component sit on this child, not on the cannon's root, so
            // a collision reports the body, and the barrel, which has no collider, can sweep
            // through things.
            var body = PropTemplates.Child(obj, "body");
            body.Tag = GameTags.Canon;
            body.AddComponent(new BoxCollider2D { Size = Tuning.BodySize });
            body.AddComponent<CanonBodyTrigger>();
            body.AddComponent(new SkeletonAnimation(Drawn.Carriage) { SortingLayer = LookLayers.PropLayer, OrderInLayer = 4 });

            var barrel = PropTemplates.Child(obj, "barrel");
            barrel.Transform.LocalPosition = new Vector3(Tuning.BarrelPivot, 0f);
            barrel.AddComponent(new SkeletonAnimation(Drawn.Barrel) { SortingLayer = LookLayers.PropLayer, OrderInLayer = 3 });
            // Spawn point and flash are children of the barrel, so they turn with it. With the
            // barrel at 90 degrees the flash sits at (0, 0.2 + 1) = (0, 1.2) from the cannon's
            // origin and the spawn point at (0, 1.5).
            var spawn = PropTemplates.Child(barrel, "spawn");
            spawn.Transform.LocalPosition = new Vector3(Tuning.MuzzleDistance, 0f, 0f);
            var flash = PropTemplates.Child(barrel, "fire");
            flash.Transform.LocalPosition = new Vector3(Tuning.BarrelLength, 0f, 0f);
            flash.AddComponent(new SkeletonAnimation(Drawn.MuzzleFlash) { SortingLayer = LookLayers.PropLayer, OrderInLayer = 7 });

            var canon = obj.AddComponent<Canon>();
            canon.canonBarrel = barrel;
            canon.canonBall = ball;
            ball.Prepare(Tuning.BallsMadeAhead);
            canon.canonShootEffect = flash;
            canon.canonSpawnPos = spawn.Transform;
            canon.rotateSpeed = Tuning.RotateSpeed;
        }));

        registry.Register(new ObjectTemplate(SpikeWheel, obj =>
        {
            obj.Tag = GameTags.SpikeWheel;
            PropTemplates.Body(obj, Tuning.WheelMass);
            // Body must run first, since it adds the Rigidbody2D that is fetched here; without it
            // the lookup has nothing to return and this line throws.
            obj.GetComponent<Rigidbody2D>()!.AngularDrag = Tuning.WheelSpinDrag;
            obj.AddComponent(new CircleCollider2D { Radius = Tuning.WheelRadius, Friction = Tuning.WheelFriction });
            obj.AddComponent(new RollingResistance { deceleration = Tuning.WheelRollingDeceleration, radius = Tuning.WheelRadius });
            obj.AddComponent(new SkeletonAnimation(Drawn.SpikeWheel) { SortingLayer = LookLayers.PropLayer });
            // WheelSpeed sets no motion here; it only fills this threshold field of the component.
            obj.AddComponent<SpikeWheel>().FORCE_TO_DESTROY_OBJECTS = Tuning.WheelSpeed;
        }));

        registry.Register(new ObjectTemplate(SpinWoodenBar, obj =>
        {
            obj.Tag = GameTags.SpinWoodenBar;
            obj.LayerName = GameLayers.LevelItems;
            // Kinematic, so gravity and hits from other bodies do not push the bar off its place
            // or change its spin.
            obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(Tuning.SpinLength, Tuning.SpinThickness) });
            obj.AddComponent(new SkeletonAnimation(Drawn.SpinBar) { SortingLayer = LookLayers.PropLayer });
            obj.AddComponent<SpinWoodenBar>().speed = Tuning.SpinSpeed;
        }));
    }
}
