/*
 * Checks the aim guide's predicted contacts against the physics, and the lifetime of the guide and
 * of the trail left by a throw. The fan test plays campaign layouts, copies the guide's
 * predictions while the pointer is held, releases, and lets a FirstContact on each projectile
 * record where it really hit. Colliders that moved between the snapshot and the contact are left
 * out of the score. The second test follows one run through three throws, comparing what the guide
 * shows with what the trail keeps.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Physics;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Level.Aim;
using Xunit.Abstractions;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

public sealed class AimGuideTests(ITestOutputHelper output)
{
    /// <summary>Notes where a projectile first touches something solid, as the physics reports it.</summary>
    internal sealed class FirstContact : Component
    {
        /// <summary>
        /// Null until the first contact, which the wait loop and the scoring both read as "nothing
        /// hit yet".
        /// </summary>
        public Vector2? Point;
        public Collider2D? Other;

        protected override void OnCollisionEnter2D(Collision2D collision)
        {
            // Later bounces are ignored, and a collision without contact points is passed over
            // because there would be no point to read.
            if (Point != null || collision.ContactCount == 0) return;
            Point = collision.GetContact(0).Point;
            Other = collision.Collider;
        }
    }

    private static readonly string[] WeaponObjects = ["LE_SingleShuriken", "LE_TripleShuriken", "LE_SuperShuriken", "LE_Dynamite"];

    /// <summary>A campaign level's own layout with every weapon of its bar made <paramref name="weapon"/>.</summary>
    private static string LevelWith(int level, string weapon)
    {
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data", "Maps", level + ".json"));
        // The quotes are part of the match, so a name is replaced only where it is the whole JSON
        // string.
        foreach (var name in WeaponObjects) json = json.Replace("\"" + name + "\"", "\"" + weapon + "\"");
        return json;
    }

    private static AimGuide Guide() => SceneObject.FindObjectOfType<AimGuide>()!;

    /// <summary>
    /// Packs x, y and the turn about z into one vector, so a single distance shows either a shift
    /// or a turn.
    /// </summary>
    private static Vector3 Placement(Collider2D c) => new(c.Transform.Position.XY(), c.Transform.EulerAngles.Z);

    private static Dictionary<Collider2D, Vector3> Placements() => SceneObject.FindObjectsOfType<Collider2D>().ToDictionary(c => c, Placement);

    /// <summary>Moved or turned since the throw (a patrol, a spinning bar), or gone.</summary>
    private static bool Moved(Dictionary<Collider2D, Vector3> before, Collider2D? c) =>
        c != null && (!before.TryGetValue(c, out var was) || Vector3.Distance(was, Placement(c)) > 0.01f);

    [Fact]
    public void The_predicted_first_contact_matches_the_real_one_over_a_fan_of_throws()
    {
        // Nine levels, four weapons and 31 angles (-80 to 250 in steps of 11) give 1116 throws.
        int[] levels = [3, 17, 42, 75, 101, 128, 166, 190, 233];
        int within = 0, measured = 0, setAside = 0;
        var misses = new List<string>();
        foreach (int level in levels)
            foreach (var weapon in WeaponObjects)
                for (float angle = -80f; angle < 260f; angle += 11f)
                {
                    var run = Start(LevelWith(level, weapon));
                    run.Host.RunFrames(20);
                    var aimAt = run.AimPoint(angle);
                    run.Host.Script.Press(run.ScreenPoint(aimAt));
                    run.Host.Step();
                    // Copied out before the release, because the guide empties once aiming ends.
                    var predicted = Guide().Shown.ToArray().Select(p => (p.HasContact, p.ContactPoint, p.Contact)).ToList();
                    var before = Placements();
                    run.Host.Script.Release(run.ScreenPoint(aimAt));
                    run.Host.Step();
                    // The projectiles exist only after the release step. Recorder i is compared
                    // with prediction i, so both lists must keep the same order and length.
                    var recorders = run.Controller.weaponThrowed.Select(p => p.AddComponent<FirstContact>()).ToList();
                    Assert.Equal(predicted.Count, recorders.Count);
                    // Waits at most 300 frames; a projectile that is destroyed without a contact
                    // also ends its wait.
                    run.Host.RunUntil(() => recorders.TrueForAll(r => r.Point != null || r.SceneObject.IsDestroyed), 60 * 5);
                    for (int i = 0; i < recorders.Count; i++)
                    {
                        var real = recorders[i];
                        var guess = predicted[i];
                        // A moving part that got in the way or moved off is set aside: the guide reads still geometry.
                        if (Moved(before, real.Other) || Moved(before, guess.Contact))
                        {
                            setAside++;
                            continue;
                        }
                        measured++;
                        // A flight that touched nothing and was predicted to touch nothing counts
                        // as a match.
                        if (real.Point == null && !guess.HasContact) { within++; continue; }
                        // A contact on one side alone has no distance to measure, so it gets an
                        // infinite one and counts as a miss.
                        float off = real.Point == null || !guess.HasContact ? float.PositiveInfinity : Vector2.Distance(real.Point.Value, guess.ContactPoint);
                        if (off <= 0.1f) within++;
                        else misses.Add($"level {level} {weapon} {angle}°#{i}: off {off:0.000} (real {real.Other?.SceneObject.Name}, guessed {guess.Contact?.SceneObject.Name})");
                    }
                }
        // The cast avoids integer division. If nothing was measured the share is NaN, which fails
        // the comparison below instead of passing it.
        double share = (double)within / measured;
        output.WriteLine($"aim guide: {within}/{measured} predicted first contacts within 0.1 units ({share:P1}); {setAside} set aside for moving parts");
        foreach (var miss in misses) output.WriteLine(miss);
        Assert.True(share >= 0.95, $"only {share:P1} within 0.1 units:\n" + string.Join("\n", misses));
    }

    [Fact]
    public void The_last_throws_path_stays_until_the_next_throw_and_the_guide_shows_only_while_aiming()
    {
        // The two single shurikens come before the fan on the bar, so the third throw is the
        // fan's.
        var run = Start(Map(Spot(), Box(), Shurikens(2), Obj("LE_TripleShuriken", 0f, 5f)));
        var trail = SceneObject.FindObjectOfType<ThrowTrail>()!;
        Assert.Empty(Guide().Shown.ToArray());

        run.Throw(30f);
        run.Host.RunUntil(() => run.ReadyToThrow, 60 * 20);
        Assert.Equal(1, trail.Followed);
        var flown = trail.PathOf(0).ToArray();
        // The whole flight, bounces included: from the spot to far beyond the first wall.
        Assert.True(flown.Length > 20);
        Assert.Equal(run.Controller.throwOrigin, flown[0]);
        Assert.Empty(Guide().Shown.ToArray());

        // Aiming again keeps it; the next throw replaces it.
        run.Host.Script.Press(run.ScreenPoint(run.AimPoint(-20f)));
        run.Host.Step();
        Assert.Single(Guide().Shown.ToArray());
        // The finished path keeps its length while a new aim is up, so aiming alone does not clear
        // it.
        Assert.Equal(flown.Length, trail.PathOf(0).Length);
        run.Host.Script.Release(run.ScreenPoint(run.AimPoint(-20f)));
        run.Host.RunFrames(10);
        // Ten frames of a new flight hold fewer points than the whole earlier one, which shows the
        // path was started again.
        Assert.True(trail.PathOf(0).Length < flown.Length);

        // The fan's turn: three lines while aiming, three trails after.
        run.Host.RunUntil(() => run.ReadyToThrow, 60 * 20);
        run.Host.Script.Press(run.ScreenPoint(run.AimPoint(0f)));
        run.Host.Step();
        Assert.Equal(3, Guide().Shown.Length);
        run.Host.Script.Release(run.ScreenPoint(run.AimPoint(0f)));
        run.Host.RunFrames(5);
        Assert.Equal(3, trail.Followed);
    }
}
