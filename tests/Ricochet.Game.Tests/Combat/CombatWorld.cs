/*
 * Builds a playable combat scene without a window and hands tests the means to fill and run it.
 * The constructor wires layers, templates, a level source and the controller, then steps the host
 * once. After that a test places props, solids or movers, throws projectiles, and advances time
 * with the frame helpers. The level source, the selected world and level, and the current ability
 * are static, so each new instance overwrites what an earlier one set. Placement and throw helpers
 * run no frame themselves; what they create starts to act when the test next runs the host.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Frontend;
using Ricochet.Game.Level;
using Ricochet.Game.Services.Audio;

namespace Ricochet.Game.Tests.Combat;

/// <summary>
/// A level scene on a headless host: the game's layers, every combat and prop template, a level controller
/// that builds the given level file under "MapObjects", and helpers to place objects and throw projectiles.
/// </summary>
internal sealed class CombatWorld
{
    public const string EmptyLevel = """{ "levelObjects": [] }""";

    public CombatWorld(string levelJson = EmptyLevel)
    {
        // The Sounds and Templates initializers run before the constructor body, so both already
        // exist here and on the next lines.
        Host = new HeadlessHost(new EngineOptions { AudioBackend = Sounds });
        GameLayers.Configure(Host.Context.Layers);
        CombatTemplates.Register(Templates);
        LevelBoundsTemplates.Register(Templates);
        LevelSource.Use(new InMemoryLevelSource().Set(1, levelJson));
        // World 1 and level 1 must match the number the level JSON is stored under above, because
        // the controller is given no level directly.
        StageSelectController.selectedWorld = 1;
        LevelSelectController.selectedLevel = 1;
        MapObjects = new SceneObject(GameController.MAP_OBJECTS);
        var controllerObject = new SceneObject("GameController") { Tag = GameTags.GameController };
        Controller = controllerObject.AddComponent(new GameController { templates = Templates });
        // One frame lets the controller start with the map object, templates and level source
        // already in place.
        Host.Step();
        // The ability is static and other tests change it, for example to GOLDEN, so it is put
        // back after the controller has started.
        GameController.currentAbility = PlayerController.PlayerAbility.NORMAL;
    }

    public HeadlessHost Host { get; }
    public SilentAudioBackend Sounds { get; } = new();

    /// <summary>Adds the audio manager with a silent clip for every field, named after the field.</summary>
    public void WithSound()
    {
        AudioManager.Template(name => new AudioClip(name, new float[64], 44100)).Instantiate();
        Host.Step();
    }

    /// <summary>
    /// Counts by clip name; since WithSound names each clip after its field, a test asks for
    /// "soundExplosion" and the like.
    /// </summary>
    public int Played(string clip) => Sounds.Played.Count(p => p.Clip == clip);
    public TemplateRegistry Templates { get; } = new();
    public GameController Controller { get; }
    public SceneObject MapObjects { get; }

    public SceneObject Place(string template, float x, float y, float angle = 0f)
    {
        var obj = Templates.Get(template).Instantiate(new Vector3(x, y, 0f), new Vector3(0f, 0f, angle));
        // Reparenting with the world pose kept leaves the object at the x, y and angle asked for,
        // wherever the parent is.
        obj.Transform.SetParent(MapObjects.Transform, keepWorld: true);
        return obj;
    }

    /// <summary>A slab of ground (or wall) from its template, stretched as a level file does.</summary>
    public SceneObject Solid(string tag, float x, float y, float width, float height)
    {
        // Any tag other than Wall gets the ground template.
        var template = tag == GameTags.Wall ? LevelBoundsTemplates.Wall : LevelBoundsTemplates.Ground;
        var obj = Templates.Get(template).Instantiate(new Vector3(x, y, 0f), Vector3.Zero);
        obj.Transform.LocalScale = new Vector3(width, height, 1f);
        return obj;
    }

    /// <summary>
    /// The defaults make a body hit cost 1 health and a head hit 1 × 2 = 2. The body and collider
    /// are attached before the script, and fly is called before any frame has run.
    /// </summary>
    public PlayerShuriken Shuriken(float x, float y, Vector2 direction, float damage = 1f, float multiplier = 2f)
    {
        var obj = Projectile(GameTags.PlayerShuriken, x, y, gravity: 0f);
        var shuriken = obj.AddComponent(new PlayerShuriken { throwForce = 12f, damage = damage, headShotMultiplier = multiplier });
        shuriken.fly(direction);
        return shuriken;
    }

    public PlayerSuperShuriken SuperShuriken(float x, float y, Vector2 direction, float damage = 1f)
    {
        var obj = Projectile(GameTags.PlayerSuperShuriken, x, y, gravity: 0f, mass: 3f);
        var shuriken = obj.AddComponent(new PlayerSuperShuriken { throwForce = 12f, damage = damage, headShotMultiplier = 2f });
        shuriken.fly(direction);
        return shuriken;
    }

    public PlayerDynamite Dynamite(float x, float y, Vector2 direction, float gravity = 0f, float bounciness = 1f)
    {
        var obj = Projectile("Untagged", x, y, gravity, layer: GameLayers.Dynamite);
        // Replaces the bounciness of 1 that Projectile gives every body, so a test can make
        // dynamite that comes to rest.
        obj.GetComponent<CircleCollider2D>()!.Bounciness = bounciness;
        obj.AddComponent(new SkeletonAnimation(HazardLooks.Dynamite()) { AnimationName = "fuse", Loop = true });
        var dynamite = obj.AddComponent(new PlayerDynamite { throwForce = 8f, explosion = Templates.Get(BlastTemplates.DynamiteBlast) });
        dynamite.fly(direction);
        return dynamite;
    }

    /// <summary>
    /// No friction, no angular drag and full bounciness keep contacts from draining speed, so a
    /// throw stays predictable. The tag doubles as the object's name.
    /// </summary>
    private static SceneObject Projectile(string tag, float x, float y, float gravity, float mass = 1f, string layer = GameLayers.Shuriken)
    {
        var obj = new SceneObject(tag) { Tag = tag, LayerName = layer };
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.AddComponent(new Rigidbody2D { GravityScale = gravity, Mass = mass, IsBullet = true, AngularDrag = 0f });
        obj.AddComponent(new CircleCollider2D { Radius = 0.18f, Friction = 0f, Bounciness = 1f });
        return obj;
    }

    /// <summary>A kinematic body of a prop's tag that keeps exactly the given velocity through every contact.</summary>
    public SceneObject Mover(string tag, float x, float y, Vector2 velocity)
    {
        var obj = new SceneObject(tag) { Tag = tag };
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Velocity = velocity });
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.6f) });
        return obj;
    }

    /// <summary>Runs frames and collects every live component of a kind seen after any of them, so short-lived ones are counted.</summary>
    public HashSet<T> Collect<T>(float seconds, HashSet<T>? into = null) where T : class
    {
        // Passing an earlier set in continues the count across several calls, and an object seen
        // in many frames is still held once. With 0 seconds the loop runs no frame and only the
        // set comes back.
        into ??= new HashSet<T>();
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            Host.Step();
            foreach (var c in All<T>()) into.Add(c);
        }
        return into;
    }

    /// <summary>
    /// Converts at 60 frames per second and rounds, so that 2.9 seconds gives 174 frames even if
    /// the float product falls just short.
    /// </summary>
    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60f));

    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, (int)(seconds * 60f));

    public static List<T> All<T>() where T : class => SceneObject.FindObjectsOfType<T>();

    /// <summary>A captive without a skeleton: tagged, with the box that things touch.</summary>
    public Hostage Hostage(float x, float y)
    {
        var obj = new SceneObject("hostage") { Tag = GameTags.Hostage };
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.7f, 1.4f) });
        return obj.AddComponent(new Hostage { score = 1000 });
    }
}
