/*
 * Checks the sprites and stage backdrops that the game draws in code: their names can be found,
 * their drawings keep to their declared size, backdrops cover the level, and stone walls gain
 * stones instead of stretching them. Tests that read SpriteLibrary call SpriteSet.Register first,
 * so none depends on another having run. Extents come from a new BoundsCanvas per drawing, and the
 * stones are counted by a private canvas.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Data.Looks.Sprites;
using Ricochet.Game.Data.Looks.Stages;
using Ricochet.Game.Data.Sprites;

namespace Ricochet.Game.Tests.Looks;

public class SpriteLooksTests
{
    /// <summary>Sprite names the game's screens and objects ask for by name.</summary>
    public static TheoryData<string> AskedFor => new(
        "text_win", "text_lose", "btn_phitieu", "btn_phitieu3", "btn_caugai", "btn_bom",
        "0star", "1star", "2star", "3star", "music_on", "music_off", "text_stage1", "text_stage2", "text_stage3", "text_stage4",
        LevelSprites.WeaponShuriken, LevelSprites.WeaponTriple, LevelSprites.WeaponSuper, LevelSprites.WeaponDynamite, LevelSprites.WeaponAdd,
        LevelSprites.Panel, LevelSprites.Button, LevelSprites.Star, LevelSprites.Shade,
        PopupSprites.Score(1000), PopupSprites.Score(1200), PopupSprites.Score(2000), PopupSprites.Score(2400),
        PopupSprites.Score(3000), PopupSprites.Score(3600), PopupSprites.Gold,
        EffectSprites.Spark, EffectSprites.Blood, EffectSprites.Blast, EffectSprites.AimArrow, EffectSprites.AimMarker,
        WeaponSprites.Shuriken, WeaponSprites.SuperShuriken, WeaponSprites.DynamiteStick,
        PropSprites.CannonBall, PropSprites.SpikeWheel, PropSprites.MetalBall, PropSprites.BouncePad,
        PropSprites.StoneBlock(1), PropSprites.StoneBlock(2), PropSprites.StoneBlock(3), PropSprites.StoneBlock(4));

    [Theory]
    [MemberData(nameof(AskedFor))]
    public void EveryNameAskedForIsRegistered(string name)
    {
        SpriteSet.Register();
        Assert.NotNull(SpriteLibrary.Get(name));
    }

    [Fact]
    public void TheLevelSetHasUniqueNamesAndClashesWithNoOtherSet()
    {
        var names = SpriteSet.Level.Select(s => s.Name).ToList();
        // Ordinal comparison treats names that differ only in case as different names.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        // Registering checks every name against what the screens' families have registered first.
        SpriteSet.Register();
        // Asks for the same instance and not just for some sprite, so a name that leads to another
        // set's sprite fails.
        foreach (var sprite in SpriteSet.Level) Assert.Same(sprite, SpriteLibrary.Get(sprite.Name));
    }

    [Fact]
    public void EverySpriteDrawsInsideItsOwnBox()
    {
        foreach (var sprite in SpriteSet.Level)
        {
            var canvas = new BoundsCanvas();
            sprite.Draw(canvas, Affine2.Identity, Color.White);
            // Needed because an untouched canvas would pass the test below: its Min is the largest
            // float and its Max the lowest, which satisfies all four comparisons.
            Assert.False(canvas.Empty, sprite.Name);
            // Half the declared size plus a tenth, measured from the origin: a sprite of 2 by 1
            // may reach 1.1 to each side and 0.55 up and down.
            var half = sprite.Size * 0.5f * 1.1f;
            Assert.True(canvas.Min.X >= -half.X && canvas.Min.Y >= -half.Y && canvas.Max.X <= half.X && canvas.Max.Y <= half.Y,
                $"{sprite.Name} draws {canvas.Min}..{canvas.Max} outside {sprite.Size}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachStageBackdropCoversTheLevelAndStaysInItsBox(int stage)
    {
        var canvas = new BoundsCanvas();
        new StageBackdrop { Stage = stage }.Draw(canvas, Affine2.Identity, Color.White);
        var half = StageBackdrop.Size * 0.5f;
        // The backdrop has to reach at least 19.2 by 10.8 units around the origin. Only the outer
        // extent is tested, so a hole in the middle would not be noticed.
        Assert.True(canvas.Min.X <= -9.6f && canvas.Max.X >= 9.6f && canvas.Min.Y <= -5.4f && canvas.Max.Y >= 5.4f);
        // Drawing may spill over the declared size by half a unit on each side.
        Assert.True(canvas.Min.X >= -half.X - 0.5f && canvas.Max.X <= half.X + 0.5f && canvas.Min.Y >= -half.Y - 0.5f && canvas.Max.Y <= half.Y + 0.5f,
            $"stage {stage} draws {canvas.Min}..{canvas.Max}");
    }

    /// <summary>
    /// Stage numbers are clamped to 1 to 4. Assert.Same compares references, so For has to hand out
    /// shared palettes and not build a new one for each call.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(5, 4)]
    [InlineData(99, 4)]
    public void AStageOutOfRangeTakesTheNearestPalette(int stage, int used) =>
        Assert.Same(StagePalette.For(used), StagePalette.For(stage));

    [Fact]
    public void StoneWallsKeepTheirStonesAtTheirOwnSizeHoweverTheyAreStretched()
    {
        var palette = StagePalette.For(1);
        var wide = new CountingCanvas();
        StoneBlocks.Fill(wide, Affine2.Identity, Color.White, new Vector2(8f, 0.8f), palette, cap: false);
        var narrow = new CountingCanvas();
        StoneBlocks.Fill(narrow, Affine2.Identity, Color.White, new Vector2(4f, 0.8f), palette, cap: false);
        // The wide wall is twice as long, so it should hold about twice the stones, where
        // stretched stones would give the same count. The margin allows for how stones fit at the
        // ends: with 10 in the narrow wall, 17 to 23 pass in the wide one.
        Assert.InRange(wide.RoundedRects, narrow.RoundedRects * 1.7f, narrow.RoundedRects * 2.3f);
    }

    /// <summary>
    /// Counts rounded rectangles, the shape that stands for a stone in this test, and ignores the
    /// other calls so that shading and mortar cannot change the count.
    /// </summary>
    private sealed class CountingCanvas : ICanvas
    {
        public int RoundedRects { get; private set; }
        public void FillRect(in Affine2 m, Vector2 center, Vector2 size, Color color) { }
        public void FillRoundedRect(in Affine2 m, Vector2 center, Vector2 size, float radius, Color color) => RoundedRects++;
        public void FillCircle(in Affine2 m, Vector2 center, float radius, Color color) { }
        public void FillPolygon(in Affine2 m, ReadOnlySpan<Vector2> points, Color color) { }
        public void Line(in Affine2 m, Vector2 from, Vector2 to, float width, Color color) { }
        public void Outline(in Affine2 m, ReadOnlySpan<Vector2> points, float width, Color color) { }
        public void Text(in Affine2 m, string text, Vector2 position, float fontSize, Color color, TextAnchor alignment) { }
        public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
    }
}
