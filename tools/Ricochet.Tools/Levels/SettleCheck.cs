using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Combat;
using Ricochet.Game.Headless;
using Ricochet.Game.Props;

namespace Ricochet.Tools.Levels;

/// <summary>
/// How long a level's props take to come to rest after its last projectile ends, played by the stored throws.
/// The result dialog's freeze is held off (it stops the world and would make any level look still), and the
/// time is game time. At rest means every dynamic body slower than <see cref="RestSpeed"/> for
/// <see cref="RestSeconds"/>; walking and flying enemies and cannon balls move by design and are left out
/// (cannons and spinning bars are not dynamic bodies).
/// </summary>
public static class SettleCheck
{
    public const float RestSpeed = 0.05f;
    public const float RestSeconds = 0.5f;

    /// <summary>What a player should see: everything still this soon after the last throw's end.</summary>
    public const float Target = 4f;

    /// <summary>Slower than this, a level fails verify.</summary>
    public const float Limit = 6f;

    /// <summary>How long the check watches before it gives up.</summary>
    private const float Watch = Limit + 1f;

    /// <summary>
    /// Seconds from the end of the last projectile until the props have been at rest for <see cref="RestSeconds"/>
    /// (at most <see cref="Watch"/>), or null with <paramref name="problem"/> when the throws could not be replayed.
    /// </summary>
    public static double? Seconds(int level, string json, IReadOnlyList<float> angles, IReadOnlyList<long> frames,
        ref double gameSeconds, out string? problem)
    {
        var run = LevelPlayer.Begin(level, json, out var failed);
        problem = failed?.Problem;
        if (run == null) return null;
        long start = run.Host.Frame;
        problem = LevelPlayer.MakeThrows(run, angles, frames, new List<PlannedThrow>());
        if (problem != null) return null;
        for (int frame = 0; !ProjectilesGone(run); frame++)
        {
            if (frame == LevelPlayer.MaxFrames)
            {
                problem = "its projectiles never ended";
                return null;
            }
            StepUnfrozen(run);
        }
        double end = run.Host.Context.Time.Time, stillSince = end;
        while (run.Host.Context.Time.Time - end < Watch)
        {
            StepUnfrozen(run);
            double now = run.Host.Context.Time.Time;
            if (FastestProp() >= RestSpeed) stillSince = now;
            else if (now - stillSince >= RestSeconds) break;
        }
        gameSeconds += (run.Host.Frame - start) / 60.0;
        return run.Host.Context.Time.Time - end;
    }

    /// <summary>One frame, with the result's freeze undone before the next.</summary>
    private static void StepUnfrozen(LevelRun run)
    {
        run.Host.Step();
        if (run.IsDecided && Time.TimeScale == 0f) Time.TimeScale = 1f;
    }

    private static bool ProjectilesGone(LevelRun run) => run.Controller.weaponThrowed.TrueForAll(p => p.IsDestroyed);

    private static float FastestProp()
    {
        float fastest = 0f;
        foreach (var body in SceneObject.FindObjectsOfType<Rigidbody2D>())
        {
            if (body.BodyType != RigidbodyType2D.Dynamic || !body.Simulated || !body.IsActiveAndEnabled || MovesByDesign(body.Transform)) continue;
            fastest = MathF.Max(fastest, body.Velocity.Length());
        }
        return fastest;
    }

    private static bool MovesByDesign(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (obj.GetComponent<CanonBall>() != null) return true;
            if (obj.GetComponent<FlyEnemy>() is { } flyer && flyer.currentState != FlyEnemy.State.DEAD) return true;
            if (obj.GetComponent<StandEnemy>() is { enemyState: StandEnemy.State.WALK }) return true;
        }
        return false;
    }
}
