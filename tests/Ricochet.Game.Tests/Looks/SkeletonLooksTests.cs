/*
 * Builds the game's skeletons and checks them against what play relies on: the names of skins,
 * clips and bones, the length of clips, the space a figure takes up and the arm that follows the
 * aim. Most tests find their skeleton by its label in one shared table and call its Build
 * delegate. Extents are measured by drawing onto a BoundsCanvas, and skin colours by a small
 * canvas of the class's own. Before a whole skeleton is drawn, its pose is set and then its world
 * transforms are updated, because drawing uses the transforms of the last update.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Data.Looks;

namespace Ricochet.Game.Tests.Looks;

public class SkeletonLooksTests
{
    /// <summary>Every skeleton the game plays, with the names the game's code asks of it.</summary>
    public static TheoryData<string> Skeletons => new(Table.Keys);

    /// <summary>
    /// Build is a delegate, so filling the table builds nothing and a failing look breaks only the
    /// cases that use it. An empty array means there is no name of that kind to check.
    /// </summary>
    private sealed record Look(Func<SkeletonData> Build, string[] Skins, string[] Animations, string[] Bones);

    /// <summary>
    /// The keys are the case labels of the theories and are repeated in the InlineData rows further
    /// down, so a renamed key must be changed there too, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Look> Table = new()
    {
        ["player"] = new(CharacterLooks.Player, ["basic", "red", "green", "purple", "golden"], ["idle_normal", "idle_normal2", "attack", "win", "lose"], ["Control_me"]),
        ["dialog player"] = new(CharacterLooks.Dialog, ["Skin1", "Skin2", "Skin3", "Skin4", "Skin5"], ["Win-anim", "lose-anim"], ["Control_me"]),
        ["standing enemy"] = new(EnemyLooks.Standing, ["khong khien", "co khien"], ["Idle", "Run", "Win", "Dead", "mat khien"], ["body", "shield"]),
        ["flying enemy"] = new(EnemyLooks.Flying, [], ["Fly", "Idle", "Win", "Dead"], ["body"]),
        ["hostage"] = new(HostageLooks.Hostage, [], ["idle", "idle2", "win", "lose"], []),
        ["shield"] = new(EnemyLooks.Shield, [], [], []),
        ["dynamite"] = new(HazardLooks.Dynamite, [], ["blowup"], []),
        ["wooden box"] = new(() => PropLooks.WoodenBox(1f), [], ["broke"], []),
        ["ice cube"] = new(() => PropLooks.IceCube(1f), [], ["break"], []),
        ["bomb box"] = new(() => PropLooks.BombBox(0.9f), [], ["blowup2"], []),
        ["muzzle flash"] = new(HazardLooks.MuzzleFlash, [], ["fire"], []),
        ["cannon-ball blast"] = new(() => HazardLooks.Blast("canon-blast", 1.1f, 0.5f, "blowup"), [], ["blowup"], []),
        ["metal box"] = new(() => PropLooks.MetalBox(1f), [], [], []),
        ["metal ball"] = new(() => PropLooks.MetalBall(0.4f), [], [], []),
        ["wooden bar"] = new(() => PropLooks.WoodenBar(2.4f, 0.26f, false), [], [], []),
        ["steel bar"] = new(() => PropLooks.WoodenBar(2.4f, 0.26f, true), [], [], []),
        ["spinning bar"] = new(() => PropLooks.SpinWoodenBar(2.4f, 0.26f), [], [], []),
        ["spike wheel"] = new(() => PropLooks.SpikeWheel(0.5f), [], [], []),
        ["cannon barrel"] = new(() => HazardLooks.CanonBarrel(1f), [], [], []),
        ["cannon carriage"] = new(() => HazardLooks.CanonCarriage(1.1f, 0.5f), [], [], []),
        ["cannon ball"] = new(() => HazardLooks.CanonBall(0.22f), [], [], []),
    };

    [Theory]
    [MemberData(nameof(Skeletons))]
    public void EveryNameTheGameAsksForExistsAndPlays(string name)
    {
        var look = Table[name];
        var data = look.Build();
        foreach (var bone in look.Bones) Assert.NotNull(data.FindBone(bone));
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        foreach (var skin in look.Skins)
        {
            // Asserted before SetSkin, so that a missing skin is reported as such. The slots are
            // reset after the change so that they take their attachments from the new skin.
            Assert.NotNull(data.FindSkin(skin));
            skeleton.SetSkin(skin);
            skeleton.SetSlotsToSetupPose();
        }
        // The clips play on whichever skin the loop above set last, which is "golden" for the
        // player.
        foreach (var animation in look.Animations)
        {
            state.SetAnimation(0, animation, false);
            // Forty steps of 0.05 s make 2 s, so a shorter clip is also applied past its end,
            // while one close to 3 s is only partly played. There is no assertion inside: the clip
            // passes if nothing throws.
            for (int i = 0; i < 40; i++)
            {
                state.Update(0.05f);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
            }
        }
    }

    /// <summary>
    /// Takes the clips from the built data and not from the table's names, so a clip that the table
    /// leaves out is checked as well. A skeleton without clips passes with nothing to check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Skeletons))]
    public void AnimationsLastBetweenAFifthOfASecondAndThreeSeconds(string name)
    {
        foreach (var clip in Table[name].Build().Animations)
            Assert.InRange(clip.Duration, 0.2f, 3f);
    }

    /// <summary>
    /// Both ends of a range are allowed, so the blast's 0.5 to 0.5 demands exactly 0.5 s. The
    /// general limit of 0.2 s above holds here too, so the muzzle flash can in effect last from 0.2
    /// to 0.6 s, although its row starts at 0.1.
    /// </summary>
    [Theory]
    [InlineData("standing enemy", "Dead", 0.5f, 3f)] // the body is removed 3 s after death
    [InlineData("flying enemy", "Dead", 0.3f, 3f)]
    [InlineData("wooden box", "broke", 0.2f, 1f)] // the box goes when "broke" ends: short, but seen
    [InlineData("ice cube", "break", 0.2f, 1f)] // the ice is removed 1 s after breaking, whatever the animation
    [InlineData("bomb box", "blowup2", 0.2f, 1f)]
    [InlineData("dynamite", "blowup", 0.2f, 1f)] // the level waits for the dynamite to go
    [InlineData("hostage", "win", 0.5f, 2f)] // the level's win waits for nothing, but the hostage stays until "win" ends
    [InlineData("player", "attack", 0.2f, 0.6f)]
    [InlineData("muzzle flash", "fire", 0.1f, 0.6f)]
    [InlineData("cannon-ball blast", "blowup", 0.5f, 0.5f)]
    public void AnimationsTheGameWaitsForFitItsTimings(string name, string animation, float shortest, float longest)
    {
        var clip = Table[name].Build().FindAnimation(animation)!;
        Assert.InRange(clip.Duration, shortest, longest);
    }

    /// <summary>
    /// The numbers are the left, right, bottom and top limits and the least height. The limits
    /// alone would let a figure shrunk to a dot pass, so the height is needed too: a player drawn
    /// from 0 to 1.35 passes, one from 0 to 1.2 is inside the limits but fails the 1.3.
    /// </summary>
    [Theory]
    [InlineData("player", -0.9f, 0.8f, -0.02f, 1.45f, 1.3f)]
    [InlineData("dialog player", -0.9f, 0.8f, -0.02f, 1.45f, 1.3f)]
    [InlineData("standing enemy", -0.65f, 1.1f, -0.02f, 1.55f, 1.4f)]
    [InlineData("hostage", -0.4f, 0.5f, -0.02f, 1.75f, 1.3f)]
    [InlineData("flying enemy", -1.05f, 1.05f, -0.2f, 1.7f, 1.5f)]
    [InlineData("wooden box", -0.53f, 0.53f, -0.53f, 0.53f, 0.9f)]
    [InlineData("metal box", -0.53f, 0.53f, -0.53f, 0.53f, 0.9f)]
    [InlineData("ice cube", -0.53f, 0.53f, -0.53f, 0.53f, 0.9f)]
    [InlineData("bomb box", -0.48f, 0.48f, -0.48f, 0.48f, 0.8f)]
    public void SetupPoseDrawsWithinItsBox(string name, float left, float right, float bottom, float top, float tallest)
    {
        var canvas = new BoundsCanvas();
        var animation = new SkeletonAnimation(Table[name].Build());
        var skeleton = animation.Skeleton;
        // The first skin listed stands for them all. A skeleton with no skins, such as the
        // hostage, gets null here.
        skeleton.SetSkin(Table[name].Skins.FirstOrDefault());
        skeleton.SetSlotsToSetupPose();
        skeleton.UpdateWorldTransform();
        animation.Draw(canvas, Affine2.Identity, Color.White);
        // Comes first because an untouched canvas still holds the extreme start values, which
        // would show up below as a puzzling range failure.
        Assert.False(canvas.Empty);
        Assert.InRange(canvas.Min.X, left, right);
        Assert.InRange(canvas.Max.X, left, right);
        Assert.InRange(canvas.Min.Y, bottom, top);
        Assert.InRange(canvas.Max.Y, bottom, top);
        Assert.True(canvas.Max.Y - canvas.Min.Y >= tallest, $"{name} is only {canvas.Max.Y - canvas.Min.Y} tall");
    }

    /// <summary>
    /// The limits are wider than those of the setup pose, since limbs swing and bodies jump, and
    /// are the same for each character.
    /// </summary>
    [Theory]
    [InlineData("player", "idle_normal")]
    [InlineData("player", "win")]
    [InlineData("player", "lose")]
    [InlineData("standing enemy", "Run")]
    [InlineData("standing enemy", "Win")]
    [InlineData("flying enemy", "Fly")]
    [InlineData("hostage", "idle2")]
    public void CharactersStayInTheirCellWhileTheyMove(string name, string clipName)
    {
        var data = Table[name].Build();
        var animation = new SkeletonAnimation(data);
        var clip = data.FindAnimation(clipName)!;
        // Samples the clip at twelfths of its length: a 1.2 s clip is posed at 0, 0.1, 0.2 and so
        // on. Rounding in the running sum can drop the last sample. The clip must have a length
        // above zero, or t would not advance and the loop would not end.
        for (float t = 0f; t <= clip.Duration; t += clip.Duration / 12f)
        {
            // A new canvas for each sample keeps the box to this one pose.
            var canvas = new BoundsCanvas();
            // Back to the setup pose first, so that whatever the clip does not animate starts from
            // there and not from the sample before.
            animation.Skeleton.SetToSetupPose();
            clip.Apply(animation.Skeleton, t);
            animation.Skeleton.UpdateWorldTransform();
            animation.Draw(canvas, Affine2.Identity, Color.White);
            Assert.InRange(canvas.Min.X, -1.2f, 1.2f);
            Assert.InRange(canvas.Max.X, -1.2f, 1.2f);
            Assert.InRange(canvas.Min.Y, -0.3f, 2.3f);
            Assert.InRange(canvas.Max.Y, -0.3f, 2.3f);
        }
    }

    [Fact]
    public void ProtectionBelongsToItsSkinSoLosingItClearsHelmetAndPlate()
    {
        var skeleton = new Skeleton(EnemyLooks.Standing());
        skeleton.SetSkin("co khien");
        skeleton.SetSlotsToSetupPose();
        // Protection is taken away by giving the slot an attachment without shapes, not by
        // removing the attachment. That is why the test looks at Shapes, and why the hat, hidden
        // under the helmet's skin, is checked the opposite way.
        Assert.NotEmpty(skeleton.FindSlot("helmet")!.Attachment!.Shapes);
        Assert.Empty(skeleton.FindSlot("hat")!.Attachment!.Shapes);
        skeleton.SetSkin("khong khien");
        skeleton.SetSlotsToSetupPose();
        Assert.Empty(skeleton.FindSlot("helmet")!.Attachment!.Shapes);
        Assert.Empty(skeleton.FindSlot("plate")!.Attachment!.Shapes);
        Assert.NotEmpty(skeleton.FindSlot("hat")!.Attachment!.Shapes);
    }

    [Fact]
    public void EachSkinColoursTheNinjaDifferently()
    {
        // Compares the first colour drawn for the belt alone, so two skins with the same belt
        // colour fail even if they differ elsewhere. White is passed as the tint for each skin, so
        // a difference has to come from the skin.
        var colours = CharacterLooks.PlayerSkins.Select(skin =>
        {
            var skeleton = new Skeleton(CharacterLooks.Player());
            skeleton.SetSkin(skin);
            skeleton.SetSlotsToSetupPose();
            var canvas = new ColourCanvas();
            skeleton.FindSlot("belt")!.Attachment!.Draw(canvas, Affine2.Identity, Color.White);
            return canvas.First;
        }).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());
    }

    [Fact]
    public void ThrowingArmPointsAtTheAimingBoneAndReturnsWhenItRests()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("ninja");
        var animation = obj.AddComponent(new SkeletonAnimation(CharacterLooks.Player()) { AnimationName = "idle_normal", Loop = true });
        obj.AddComponent<ArmFollowsAim>();
        host.Step();
        var skeleton = animation.Skeleton;
        var aim = skeleton.FindBone("Control_me")!;
        var shoulder = skeleton.FindBone("shoulder")!;
        var hand = skeleton.FindBone("hand")!;
        // Read after the first step and put back at the end, because the arm counts as resting
        // when the aiming bone is where it began.
        var rest = aim.LocalPosition;
        // The targets lie up and ahead, below the horizontal and almost straight up, so the arm
        // has to turn both ways.
        foreach (var target in new[] { new Vector2(4f, 3f), new Vector2(3f, -1f), new Vector2(0.5f, 5f) })
        {
            aim.SetPositionSkeletonSpace(target);
            host.RunFrames(3);
            var arm = hand.WorldPosition - shoulder.WorldPosition;
            var wanted = target - shoulder.WorldPosition;
            // The cross product over the dot product, through Atan2, gives the angle between the
            // vectors without normalising them, and it stays right beyond 90 degrees. An arm along
            // (1, 0) with a target along (1, 1) has cross 1 and dot 1, so it is 45 degrees off.
            float off = MathF.Abs(MathF.Atan2(arm.X * wanted.Y - arm.Y * wanted.X, Vector2.Dot(arm, wanted))) * VectorMath.Rad2Deg;
            Assert.True(off < 12f, $"arm is {off} degrees off the aim at {target}");
        }
        aim.LocalPosition = rest;
        host.RunFrames(2);
        // An exact comparison: within two frames the shoulder has to be back at 0, not merely
        // easing towards it.
        Assert.Equal(0f, shoulder.Rotation);
    }

    private sealed class ColourCanvas : ICanvas
    {
        public Color? First { get; private set; }
        /// <summary>
        /// Assigns only while First is null, so later shapes do not replace the first colour. If
        /// nothing is drawn First stays null, and two skins that both draw nothing count as equal
        /// and fail the test.
        /// </summary>
        private void Take(Color c) => First ??= c;
        public void FillRect(in Affine2 m, Vector2 center, Vector2 size, Color color) => Take(color);
        public void FillRoundedRect(in Affine2 m, Vector2 center, Vector2 size, float radius, Color color) => Take(color);
        public void FillCircle(in Affine2 m, Vector2 center, float radius, Color color) => Take(color);
        public void FillPolygon(in Affine2 m, ReadOnlySpan<Vector2> points, Color color) => Take(color);
        public void Line(in Affine2 m, Vector2 from, Vector2 to, float width, Color color) => Take(color);
        public void Outline(in Affine2 m, ReadOnlySpan<Vector2> points, float width, Color color) => Take(color);
        public void Text(in Affine2 m, string text, Vector2 position, float fontSize, Color color, TextAnchor alignment) => Take(color);
        public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
    }
}
