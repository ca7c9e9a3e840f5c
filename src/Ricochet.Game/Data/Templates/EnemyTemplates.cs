/*
 * Builds the enemy templates and registers them by name, along with the patrol markers and the
 * blood splash. Register makes the blood template first, because Stand and Fly store it in each
 * enemy they set up. Both assemble an enemy the same way: body, skeleton, ragdoll, health,
 * behaviour, then child objects for hit zones and markers, made by Zone and Child. Shielded kinds
 * also get a separate shield object that follows a bone. The registry refuses a repeated name, so
 * Register can run only once per registry.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Physics;
using Ricochet.Engine.UI;
using Ricochet.Game.Combat;
using Ricochet.Game.Data.Looks;

namespace Ricochet.Game.Data.Templates;

/// <summary>
/// Standing enemies (plain, shielded, protected; idle or walking; facing left or right), flying enemies
/// (hovering, patrolling across or up and down), the range markers that turn patrols, and the blood effect.
/// Names read kind, then motion, then facing: "StandEnemyShieldWalkLeft", "FlyEnemyVerticalUp".
/// </summary>
public static class EnemyTemplates
{
    public const string RangeMarker = "EnemyMovingRange";
    public const string Blood = "EnemyBlood";

    private static class Tuning
    {
        public const int PlainScore = 1000, ShieldScore = 2000, ProtectedScore = 3000, FlyScore = 1200;
        public const float Idle2Time = 3f;
        public const float WalkSpeed = 1.2f;
        public const float FlySpeed = 1.5f;

        // Standing enemy, feet on the origin, facing right.
        public static readonly Vector2 StandBodySize = new(0.36f, 1.0f);
        /// <summary>
        /// The head zone spans heights 0.89 to 1.41 and the body zone 0.225 to 0.975, so they
        /// overlap slightly and leave no gap at the neck.
        /// </summary>
        public static readonly Vector2 HeadCentre = new(0f, 1.15f);
        public const float HeadRadius = 0.26f;
        public static readonly Vector2 BodyZoneCentre = new(0f, 0.6f);
        /// <summary>
        /// Wider than the solid body, 0.6 against 0.36, so the zone sticks out 0.12 on each side
        /// and is reached before the body is.
        /// </summary>
        public static readonly Vector2 BodyZoneSize = new(0.6f, 0.75f);
        public static readonly Vector2 ShieldZoneCentre = new(0.12f, 0.75f);
        /// <summary>
        /// Large enough to enclose both other zones: it runs from -0.43 to 0.67 across and from
        /// -0.1 to 1.6 in height. Enlarging the head or body zone means checking this one again.
        /// </summary>
        public static readonly Vector2 ShieldZoneSize = new(1.1f, 1.7f);
        public const float ShieldRadius = 0.3f;
        /// <summary>A knocked-off shield hops once at most before it fades.</summary>
        public const float ShieldBounciness = 0.1f;
        public const float ShieldFadeSeconds = 1.2f;
        public static readonly Vector2 HeadBloodMarker = new(0f, 1.15f);
        public static readonly Vector2 BodyBloodMarker = new(0f, 0.2f);
        public static readonly Vector2 ScoreSpot = new(0f, 1.9f);

        // Flying enemy, hanging under its glider.
        public static readonly Vector2 FlyBodySize = new(0.36f, 0.8f);
        /// <summary>
        /// The flying zones overlap as well: the head's starts at 0.58 and the body's ends at
        /// 0.655.
        /// </summary>
        public static readonly Vector2 FlyHeadCentre = new(0f, 0.82f);
        public const float FlyHeadRadius = 0.24f;
        public static readonly Vector2 FlyBodyZoneCentre = new(0f, 0.38f);
        public static readonly Vector2 FlyBodyZoneSize = new(0.55f, 0.55f);
        public static readonly Vector2 FlyScoreSpot = new(0f, 1.7f);
        public const float FlyDrag = 4f;

        public static readonly Vector2 MarkerSize = new(0.3f, 2.4f);
        public const float RagdollThickness = 0.16f;
        public const float RagdollPartMass = 0.3f;
    }

    /// <summary>Skeleton data is immutable and shared, so each look is built once.</summary>
    private static class Drawn
    {
        public static readonly SkeletonData Standing = EnemyLooks.Standing();
        public static readonly SkeletonData Flying = EnemyLooks.Flying();
        public static readonly SkeletonData Shield = EnemyLooks.Shield();
    }

    /// <summary>
    /// The member names become part of the template names, so renaming one breaks level files that
    /// use it. Register loops over all the values, and a new member would fall into the last case
    /// of the health and score switches, with the protected enemy's numbers.
    /// </summary>
    private enum StandKind { Plain, Shield, Protected }

    public static void Register(TemplateRegistry registry)
    {
        var blood = new ObjectTemplate(Blood, obj =>
        {
            // Longer than the particles need: 0.1 s of Duration plus 0.6 s of Lifetime ends at 0.7
            // s.
            obj.AddComponent<BloodSplash>().lifetime = 1f;
            obj.AddComponent(new ParticleEffect
            {
                BurstCount = 14, Duration = 0.1f, Lifetime = 0.6f, Speed = 2.6f, SpeedSpread = 0.6f, Gravity = -9f,
                StartSize = 0.11f, EndSize = 0.03f, StartColor = Color.FromHex("#B3121B"), EndColor = Color.FromHex("#6B0A10").WithAlpha(0f),
                SortingLayer = LookLayers.CharacterLayer,
                OrderInLayer = 30,
            });
        });
        registry.Register(blood);

        // Three kinds, two motions and two facings give twelve templates.
        foreach (var kind in Enum.GetValues<StandKind>())
            foreach (bool walk in new[] { false, true })
                foreach (bool left in new[] { false, true })
                    registry.Register(Stand(kind, walk, left, blood));

        // Direction and the vertical flag are passed separately and have to agree: UP and DOWN go
        // with vertical, LEFT and RIGHT without it.
        registry.Register(Fly("FlyEnemyHover", FlyEnemy.Direction.RIGHT, stay: true, vertical: false, blood));
        registry.Register(Fly("FlyEnemyHorizontalLeft", FlyEnemy.Direction.LEFT, stay: false, vertical: false, blood));
        registry.Register(Fly("FlyEnemyHorizontalRight", FlyEnemy.Direction.RIGHT, stay: false, vertical: false, blood));
        registry.Register(Fly("FlyEnemyVerticalUp", FlyEnemy.Direction.UP, stay: false, vertical: true, blood));
        registry.Register(Fly("FlyEnemyVerticalDown", FlyEnemy.Direction.DOWN, stay: false, vertical: true, blood));

        registry.Register(new ObjectTemplate(RangeMarker, obj =>
        {
            obj.Tag = GameTags.EnemyMovingRange;
            obj.LayerName = GameLayers.MovingRange;
            // A trigger, so it reports an enemy's arrival without blocking its way.
            obj.AddComponent(new BoxCollider2D { Size = Tuning.MarkerSize, IsTrigger = true });
        }));
    }

    /// <summary>
    /// Public so that other code can build a name instead of spelling it out: "Plain", false, false
    /// gives "StandEnemyPlainIdleRight". The kind is not checked here; a wrong one only shows up
    /// when the registry lookup fails.
    /// </summary>
    public static string StandName(string kind, bool walk, bool left) => $"StandEnemy{kind}{(walk ? "Walk" : "Idle")}{(left ? "Left" : "Right")}";

    /// <summary>
    /// Facing and motion change only the name and the two fields set on StandEnemy; the colliders,
    /// zones and markers are the same for left and right.
    /// </summary>
    private static ObjectTemplate Stand(StandKind kind, bool walk, bool left, ObjectTemplate blood) => new(StandName(kind.ToString(), walk, left), obj =>
    {
        obj.Tag = GameTags.Enemy;
        obj.AddComponent(new Rigidbody2D { FreezeRotation = true });
        // The offset is half the height, which lifts the box so that its bottom edge, the feet,
        // lies on the object's origin.
        obj.AddComponent(new BoxCollider2D { Size = Tuning.StandBodySize, Offset = new Vector2(0f, Tuning.StandBodySize.Y / 2f), Friction = 0.6f });
        // Kept in a variable because the shield has to follow one of this skeleton's bones. The
        // Shield kind wears the plain skin, as its shield is a separate object.
        var skeleton = obj.AddComponent(new SkeletonAnimation(Drawn.Standing)
        {
            InitialSkinName = kind == StandKind.Protected ? EnemyLooks.ProtectedSkin : EnemyLooks.PlainSkin,
            SortingLayer = LookLayers.CharacterLayer,
            OrderInLayer = 10,
        });
        AddRagdoll(obj);
        obj.AddComponent<EnemyAttribute>().health = kind switch { StandKind.Plain => 1f, StandKind.Shield => 2f, _ => 3f };

        var enemy = obj.AddComponent<StandEnemy>();
        enemy.score = kind switch { StandKind.Plain => Tuning.PlainScore, StandKind.Shield => Tuning.ShieldScore, _ => Tuning.ProtectedScore };
        enemy.enemyState = walk ? StandEnemy.State.WALK : StandEnemy.State.IDLE;
        enemy.currentDirection = left ? StandEnemy.Direction.LEFT : StandEnemy.Direction.RIGHT;
        enemy.movingSpeed = Tuning.WalkSpeed;
        enemy.idle2Time = Tuning.Idle2Time;
        enemy.bloodTemplate = blood;
        enemy.headShotDetect = Zone(obj, "headZone", new CircleCollider2D { Radius = Tuning.HeadRadius }, Tuning.HeadCentre);
        enemy.headShotDetect.AddComponent<HeadShotCheck>();
        enemy.bodyShotDetect = Zone(obj, "bodyZone", new BoxCollider2D { Size = Tuning.BodyZoneSize }, Tuning.BodyZoneCentre);
        enemy.bodyShotDetect.AddComponent<BodyShotCheck>();
        // Only the protected kind has a shield zone. The Shield kind carries the shield object but
        // leaves shieldShotDetect unset, so code reading that field must expect null.
        if (kind == StandKind.Protected)
        {
            enemy.shieldShotDetect = Zone(obj, "shieldZone", new BoxCollider2D { Size = Tuning.ShieldZoneSize }, Tuning.ShieldZoneCentre);
            enemy.shieldShotDetect.AddComponent<ShieldShotCheck>();
        }
        if (kind != StandKind.Plain) enemy.shieldObject = Shield(obj, skeleton);
        // The returned markers are dropped here, so code that needs them has to find them among
        // the children by name. Flying enemies use the same two names; keep them in step.
        Child(obj, "headShot", Tuning.HeadBloodMarker);
        Child(obj, "bodyShot", Tuning.BodyBloodMarker);
        enemy.scorePos = Child(obj, "scorePos", Tuning.ScoreSpot);
        // The one blood its death spills, at one of its two markers.
        blood.Prepare();
    });

    private static ObjectTemplate Fly(string name, FlyEnemy.Direction direction, bool stay, bool vertical, ObjectTemplate blood) => new(name, obj =>
    {
        obj.Tag = GameTags.Enemy;
        // Moved by translation while alive; gravity comes on at death.
        obj.AddComponent(new Rigidbody2D { GravityScale = 0f, FreezeRotation = true, LinearDrag = Tuning.FlyDrag });
        obj.AddComponent(new BoxCollider2D { Size = Tuning.FlyBodySize, Offset = new Vector2(0f, Tuning.FlyBodySize.Y / 2f) });
        obj.AddComponent(new SkeletonAnimation(Drawn.Flying) { SortingLayer = LookLayers.CharacterLayer, OrderInLayer = 10 });
        AddRagdoll(obj);
        obj.AddComponent<EnemyAttribute>().health = 1f;

        var enemy = obj.AddComponent<FlyEnemy>();
        enemy.score = Tuning.FlyScore;
        enemy.currentDirection = direction;
        enemy.currentState = FlyEnemy.State.FLYING;
        enemy.movingSpeed = Tuning.FlySpeed;
        enemy.isStay = stay;
        enemy.isVertical = vertical;
        enemy.idle2Time = Tuning.Idle2Time;
        enemy.bloodTemplate = blood;
        enemy.headShotDetect = Zone(obj, "headZone", new CircleCollider2D { Radius = Tuning.FlyHeadRadius }, Tuning.FlyHeadCentre);
        enemy.headShotDetect.AddComponent<HeadShotCheck>();
        enemy.bodyShotDetect = Zone(obj, "bodyZone", new BoxCollider2D { Size = Tuning.FlyBodyZoneSize }, Tuning.FlyBodyZoneCentre);
        enemy.bodyShotDetect.AddComponent<BodyShotCheck>();
        Child(obj, "headShot", Tuning.FlyHeadCentre);
        Child(obj, "bodyShot", Vector2.Zero);
        enemy.scorePos = Child(obj, "scorePos", Tuning.FlyScoreSpot);
        blood.Prepare();
    });

    /// <summary>The parts land on the ground and touch nothing else, as the dead body does.</summary>
    private static void AddRagdoll(SceneObject obj)
    {
        var ragdoll = obj.AddComponent(new Ragdoll2D
        {
            StartingBoneName = EnemyLooks.RagdollRoot,
            Thickness = Tuning.RagdollThickness,
            MassPerPart = Tuning.RagdollPartMass,
            Layer = Layers.IndexOf(GameLayers.DisableCollision),
        });
        // The shield's bone is listed as a stop because the shield has a physics body of its own,
        // made in Shield.
        ragdoll.StopBoneNames.Add(EnemyLooks.ShieldBone);
    }

    /// <summary>
    /// Makes a child that detects hits and returns it, so the caller can attach the matching check.
    /// The collider passed in must be a new one, as it is changed and then owned by the zone.
    /// </summary>
    private static SceneObject Zone(SceneObject enemy, string name, Collider2D collider, Vector2 centre)
    {
        var zone = Child(enemy, name, centre);
        zone.LayerName = GameLayers.HitZone;
        // Set here for every zone, so callers can't forget it; a solid zone would push things away
        // instead of just noticing them.
        collider.IsTrigger = true;
        zone.AddComponent(collider);
        return zone;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 at)
    {
        var child = new SceneObject(name);
        // The position given is relative to the parent, so a marker keeps its place on the enemy
        // wherever the enemy is put.
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(at, 0f);
        return child;
    }

    /// <summary>The shield rides its bone on a kinematic body until a hit makes it dynamic and starts its fade.</summary>
    private static SceneObject Shield(SceneObject enemy, SkeletonAnimation skeleton)
    {
        var shield = Child(enemy, "shield", Vector2.Zero);
        shield.LayerName = GameLayers.DisableCollision;
        shield.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        shield.AddComponent(new CircleCollider2D { Radius = Tuning.ShieldRadius, Bounciness = Tuning.ShieldBounciness });
        // One above the enemy's own order of 10 in the same layer, so the shield is drawn in front
        // of its bearer.
        shield.AddComponent(new SkeletonAnimation(Drawn.Shield) { SortingLayer = LookLayers.CharacterLayer, OrderInLayer = 11 });
        // Takes the bone's position but not its rotation, so the shield doesn't turn with the arm.
        shield.AddComponent(new BoneFollower { SkeletonAnimation = skeleton, BoneName = EnemyLooks.ShieldBone, FollowRotation = false });
        var component = shield.AddComponent<EnemyShield>();
        var fade = shield.AddComponent(new TweenAlpha { From = 1f, To = 0f, Duration = Tuning.ShieldFadeSeconds, IgnoreTimeScale = false });
        // Must start switched off, or the shield would fade from the moment the enemy appears.
        // Once enabled, it runs for 1.2 s of scaled game time and then calls destroyObject to
        // remove the shield.
        fade.Enabled = false;
        fade.OnFinished.Add(component.destroyObject);
        return shield;
    }
}
