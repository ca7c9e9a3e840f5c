/*
 * Ties the animation, skin and bone names used in combat to the skeletons that the look classes
 * build in code. The theory takes a kind and its names from Animations, builds the skeleton
 * through Look and searches it for each name.
 */
using Ricochet.Engine.Animation;
using Ricochet.Game.Data.Looks;
using Xunit;

namespace Ricochet.Game.Tests.Data;

/// <summary>The combat code plays these names; a skeleton without one would throw in the middle of a level.</summary>
public sealed class CombatLooksTests
{
    public static TheoryData<string, string[]> Animations => new()
    {
        { "stand", ["Idle", "Run", "Win", "Dead", "mat khien"] },
        { "fly", ["Fly", "Idle", "Win", "Dead"] },
        { "box", ["broke"] },
        { "ice", ["break"] },
        { "bomb", ["blowup2"] },
        { "muzzle", ["fire"] },
        { "dynamite", ["blowup"] },
    };

    /// <summary>
    /// The last arm takes every kind not listed above it, so "dynamite" ends there, and a misspelt
    /// kind in the table would be checked against the dynamite skeleton instead of being rejected.
    /// </summary>
    private static SkeletonData Look(string kind) => kind switch
    {
        "stand" => EnemyLooks.Standing(),
        "fly" => EnemyLooks.Flying(),
        "box" => PropLooks.WoodenBox(1f),
        "ice" => PropLooks.IceCube(1f),
        "bomb" => PropLooks.BombBox(1f),
        "muzzle" => HazardLooks.MuzzleFlash(),
        _ => HazardLooks.Dynamite(),
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void Every_animation_the_code_plays_exists_and_takes_time(string kind, string[] names)
    {
        var data = Look(kind);
        // A missing animation gives null, and null > 0f is false, so an absent name and a
        // zero-length animation fail alike.
        foreach (var name in names) Assert.True(data.FindAnimation(name)?.Duration > 0f, $"{kind} lacks {name}");
    }

    [Fact]
    public void The_standing_enemy_has_both_skins_and_the_bones_its_shield_and_ragdoll_use()
    {
        var data = EnemyLooks.Standing();
        Assert.NotNull(data.FindSkin(EnemyLooks.PlainSkin));
        Assert.NotNull(data.FindSkin(EnemyLooks.ProtectedSkin));
        Assert.NotNull(data.FindBone(EnemyLooks.ShieldBone));
        Assert.NotNull(data.FindBone(EnemyLooks.RagdollRoot));
        Assert.NotNull(EnemyLooks.Flying().FindBone(EnemyLooks.RagdollRoot));
    }
}
