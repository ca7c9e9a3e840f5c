using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Props;

namespace Ricochet.Game.Data.Templates;

/// <summary>Breakable and heavy props: wooden box, bomb box, ice cube with its trigger child, bars, metal box and ball.</summary>
public static class PropTemplates
{
    public const string WoodenBox = "WoodenBox";
    public const string BombBox = "BombBox";
    public const string IceCube = "IceCube";
    public const string WoodenBar = "WoodenBar";
    public const string WoodenBarWithSteel = "WoodenBarWithSteel";
    public const string MetalBox = "MetalBox";
    public const string MetalBall = "MetalBall";

    private static class Tuning
    {
        /// <summary>
        /// Boxes, bars and the ball land dead and slide to a stop; projectiles bring their own bounce. Circles
        /// roll without sliding, so a drag on their spin and a small rolling resistance (a slope of about 6
        /// degrees holds them) stop them instead.
        /// </summary>
        public const float Friction = 0.5f, Bounciness = 0f;

        public const float BoxSize = 1f;
        public const float BoxMass = 1f;
        public const float BoxHostageSpeed = 1.5f;

        public const float BombBoxSize = 0.9f;
        /// <summary>A trigger a little larger than the crate, through which a fast spike wheel sets it off.</summary>
        public const float BombTriggerSize = 1.1f;
        public const float BombCountdown = 0.1f;

        public const float IceSize = 1f;
        /// <summary>The trigger child reaches past the solid ice, so a shuriken breaks it before it can bounce off.</summary>
        public const float IceTriggerSize = 1.4f;

        public const float BarLength = 2.4f, BarThickness = 0.26f, BarMass = 2f, BarSpeed = 1.5f;

        public const float MetalBoxSize = 1f, MetalBoxMass = 4f, MetalBoxSpeed = 1.5f;

        public const float BallRadius = 0.4f, BallMass = 4f, BallSpeed = 1.5f, BallBounciness = 0.1f, BallFriction = 0.6f, BallRollingDeceleration = 0.7f, BallSpinDrag = 3f;
    }

    /// <summary>Skeleton data is immutable and shared, so each look is built once.</summary>
    private static class Drawn
    {
        public static readonly SkeletonData WoodenBox = PropLooks.WoodenBox(Tuning.BoxSize);
        public static readonly SkeletonData BombBox = PropLooks.BombBox(Tuning.BombBoxSize);
        public static readonly SkeletonData IceCube = PropLooks.IceCube(Tuning.IceSize);
        public static readonly SkeletonData MetalBox = PropLooks.MetalBox(Tuning.MetalBoxSize);
        public static readonly SkeletonData MetalBall = PropLooks.MetalBall(Tuning.BallRadius);
        public static readonly SkeletonData Bar = PropLooks.WoodenBar(Tuning.BarLength, Tuning.BarThickness, steelCaps: false);
        public static readonly SkeletonData SteelBar = PropLooks.WoodenBar(Tuning.BarLength, Tuning.BarThickness, steelCaps: true);
    }

    public static void Register(TemplateRegistry registry, ObjectTemplate bombBlast)
    {
        registry.Register(new ObjectTemplate(WoodenBox, obj =>
        {
            obj.Tag = GameTags.WoodenBox;
            obj.LayerName = GameLayers.LevelItems;
            Body(obj, Tuning.BoxMass);
            obj.AddComponent(Solid(new Vector2(Tuning.BoxSize)));
            obj.AddComponent(new SkeletonAnimation(Drawn.WoodenBox) { SortingLayer = LookLayers.PropLayer });
            obj.AddComponent<WoodenBox>().FORCE_TO_DESTROY_OBJECTS = Tuning.BoxHostageSpeed;
        }));

        registry.Register(new ObjectTemplate(BombBox, obj =>
        {
            obj.Tag = GameTags.BombBox;
            Body(obj, Tuning.BoxMass);
            obj.AddComponent(Solid(new Vector2(Tuning.BombBoxSize)));
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(Tuning.BombTriggerSize), IsTrigger = true });
            obj.AddComponent(new SkeletonAnimation(Drawn.BombBox) { SortingLayer = LookLayers.PropLayer, OrderInLayer = 5 });
            var box = obj.AddComponent<BombBox>();
            box.explosionEffect = bombBlast;
            // A box blows up once: its blast is built with it, so the frame it goes off allocates nothing.
            bombBlast.Prepare();
            box.delayedTime = Tuning.BombCountdown;
        }));

        registry.Register(new ObjectTemplate(IceCube, obj =>
        {
            obj.Tag = GameTags.IceCube;
            // Shurikens break the ice through its trigger child and fly on; only other bodies meet the solid ice.
            obj.LayerName = GameLayers.IgnoreShuriken;
            obj.AddComponent(Solid(new Vector2(Tuning.IceSize)));
            var trigger = Child(obj, "trigger");
            trigger.Tag = GameTags.IceCube;
            trigger.AddComponent(new BoxCollider2D { Size = new Vector2(Tuning.IceTriggerSize), IsTrigger = true });
            trigger.AddComponent<IceCubeTrigger>();
            var look = Child(obj, "animation");
            look.AddComponent(new SkeletonAnimation(Drawn.IceCube) { SortingLayer = LookLayers.PropLayer });
            obj.AddComponent<IceCube>().animationChild = look;
        }));

        registry.Register(Bar(WoodenBar, GameTags.WoodenBar, steelCaps: false));
        registry.Register(Bar(WoodenBarWithSteel, GameTags.WoodenBarWithSteel, steelCaps: true));

        registry.Register(new ObjectTemplate(MetalBox, obj =>
        {
            obj.Tag = GameTags.MetalBox;
            obj.LayerName = GameLayers.LevelItems;
            Body(obj, Tuning.MetalBoxMass);
            obj.AddComponent(Solid(new Vector2(Tuning.MetalBoxSize)));
            obj.AddComponent(new SkeletonAnimation(Drawn.MetalBox) { SortingLayer = LookLayers.PropLayer });
            obj.AddComponent<MetalBox>().FORCE_TO_TRIGGER_CANNON = Tuning.MetalBoxSpeed;
        }));

        registry.Register(new ObjectTemplate(MetalBall, obj =>
        {
            obj.Tag = GameTags.MetalBall;
            Body(obj, Tuning.BallMass);
            obj.GetComponent<Rigidbody2D>()!.AngularDrag = Tuning.BallSpinDrag;
            obj.AddComponent(new CircleCollider2D { Radius = Tuning.BallRadius, Friction = Tuning.BallFriction, Bounciness = Tuning.BallBounciness });
            obj.AddComponent(new RollingResistance { deceleration = Tuning.BallRollingDeceleration, radius = Tuning.BallRadius });
            obj.AddComponent(new SkeletonAnimation(Drawn.MetalBall) { SortingLayer = LookLayers.PropLayer });
            obj.AddComponent<MetalBall>().FORCE_TO_TRIGGER_CANNON = Tuning.BallSpeed;
        }));
    }

    private static ObjectTemplate Bar(string name, string tag, bool steelCaps) => new(name, obj =>
    {
        obj.Tag = tag;
        if (!steelCaps) obj.LayerName = GameLayers.LevelItems;
        Body(obj, Tuning.BarMass);
        obj.AddComponent(Solid(new Vector2(Tuning.BarLength, Tuning.BarThickness)));
        obj.AddComponent(new SkeletonAnimation(steelCaps ? Drawn.SteelBar : Drawn.Bar) { SortingLayer = LookLayers.PropLayer });
        obj.AddComponent<WoodenBar>().FORCE_TO_DESTROY_OBJECTS = Tuning.BarSpeed;
    });

    /// <summary>A dynamic body that remembers the speed it meets things with.</summary>
    internal static void Body(SceneObject obj, float mass)
    {
        obj.AddComponent(new Rigidbody2D { Mass = mass });
        obj.AddComponent<ContactVelocity>();
    }

    private static BoxCollider2D Solid(Vector2 size) => new() { Size = size, Friction = Tuning.Friction, Bounciness = Tuning.Bounciness };

    internal static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
