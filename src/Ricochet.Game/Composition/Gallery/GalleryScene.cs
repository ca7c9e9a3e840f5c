/*
 * Builds a scene of labelled samples under page roots and hands those roots, in display order, to
 * a GalleryPages component that shows one at a time. Build prepares sprites and camera, then calls
 * Characters, Props, Sprites and Stages for the finished pages. Samples hang below their page root
 * through Child, so switching the root switches them together. Cycling, reached through Skeleton
 * and Prop, pairs a skeleton with a label and an AnimationCycler that rewrites that label as it
 * plays.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Animation;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Data.Looks.Sprites;
using Ricochet.Game.Data.Looks.Stages;

namespace Ricochet.Game.Composition.Gallery;

/// <summary>
/// A review sheet of the game's looks, in pages: the characters, then the props and blasts, each skeleton playing
/// its animations in turn under a label; then every registered sprite with its name; then the four stages'
/// backdrops with their stone.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>
    /// Positions and sizes are in world units. SpriteBox is smaller than SpriteCell so that a gap
    /// stays between neighbours and the name fits under the picture.
    /// </summary>
    private static class Layout
    {
        public const float Label = 0.24f;
        public const float SpriteLabel = 0.17f;
        public static readonly Vector2 SpriteCell = new(1.9f, 1.16f);
        public static readonly Vector2 SpriteBox = new(1.1f, 0.72f);
        public const int SpriteColumns = 10;
        public const int SpriteRows = 8;
        public static readonly Color Sheet = Color.FromHex("#C9C2B4");
        public static readonly Color Text = Color.FromHex("#1B1620");
        public static readonly Color Heading = Color.FromHex("#5A2E1F");
    }

    public static void Build()
    {
        // Registration comes first because the sprite pages below are made from whatever names the
        // library holds when it is read.
        Data.Sprites.SpriteSet.Register();
        var camera = new SceneObject("Main Camera") { Tag = GameTags.MainCamera };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().BackgroundColor = new Vector4(Layout.Sheet.R, Layout.Sheet.G, Layout.Sheet.B, 1f);

        // GalleryPages wraps its page number by the page count as soon as it starts, so the list
        // must be filled before its Start runs; an empty list would divide by zero.
        var pages = new SceneObject("Gallery").AddComponent<GalleryPages>();
        pages.Pages.Add(Characters());
        pages.Pages.Add(Props());
        var names = SpriteLibrary.Names;
        int perPage = Layout.SpriteColumns * Layout.SpriteRows;
        // Steps through the names 80 at a time: 170 names start pages at 0, 80 and 160, numbered 1
        // to 3, the last holding 10. With no names, no sprite page is added.
        for (int start = 0; start < names.Count; start += perPage)
            pages.Pages.Add(Sprites(names.Skip(start).Take(perPage).ToList(), start / perPage + 1));
        pages.Pages.Add(Stages());
    }

    private static SceneObject Characters()
    {
        var page = Page("Characters");
        float scale = 2f;
        Skeleton(page, "ninja", CharacterLooks.Player(), new Vector2(-7.8f, 1.9f), scale, "basic").AddComponent<ArmFollowsAim>();
        Skeleton(page, "ninja-dialog", CharacterLooks.Dialog(), new Vector2(-4.7f, 1.9f), scale, "Skin5");
        // The plain-skinned enemy is kept in a variable because the separate shield has to follow
        // one of its bones.
        var plain = Skeleton(page, "stand-enemy", EnemyLooks.Standing(), new Vector2(-1.5f, 1.9f), scale, EnemyLooks.PlainSkin);
        Shield(page, plain, scale);
        Skeleton(page, "stand-enemy (co khien)", EnemyLooks.Standing(), new Vector2(1.7f, 1.9f), scale, EnemyLooks.ProtectedSkin);
        Skeleton(page, "fly-enemy", EnemyLooks.Flying(), new Vector2(4.9f, 1.5f), scale);
        Skeleton(page, "hostage", HostageLooks.Hostage(), new Vector2(8f, 1.9f), scale);
        // Shows the player skins side by side, 3 units apart from x = -6, so five would be centred
        // on the page. Still adds no label, hence the separate one just below the feet.
        for (int i = 0; i < CharacterLooks.PlayerSkins.Length; i++)
        {
            string skin = CharacterLooks.PlayerSkins[i];
            Still(page, CharacterLooks.Player(), new Vector2(-6f + i * 3f, -4.1f), 1.3f, skin, "idle_normal");
            LabelAt(page, "\"" + skin + "\"", new Vector2(-6f + i * 3f, -4.25f), Layout.Label);
        }
        return page;
    }

    private static SceneObject Props()
    {
        var page = Page("Props, hazards and blasts");
        (string Title, SkeletonData Data, float Scale)[] top =
        [
            ("wooden-box", PropLooks.WoodenBox(1f), 1.4f), ("bomb-box", PropLooks.BombBox(0.9f), 1.4f), ("metal-box", PropLooks.MetalBox(1f), 1.4f),
            ("ice-cube", PropLooks.IceCube(1f), 1.4f), ("metal-ball", PropLooks.MetalBall(0.4f), 1.4f), ("spike-wheel", PropLooks.SpikeWheel(0.5f), 1.4f),
        ];
        // Six props 3.1 apart run from x = -7.8 to 7.7. The last argument is how far below the
        // centre the label hangs, so it has to grow with a prop's height and scale.
        for (int i = 0; i < top.Length; i++) Prop(page, top[i].Title, top[i].Data, new Vector2(-7.8f + i * 3.1f, 3f), top[i].Scale, 0.95f);
        Prop(page, "wooden-bar", PropLooks.WoodenBar(2.4f, 0.26f, false), new Vector2(-7.5f, 0.4f), 1f, 0.35f);
        Prop(page, "wooden-bar-steel", PropLooks.WoodenBar(2.4f, 0.26f, true), new Vector2(-4.5f, 0.4f), 1f, 0.35f);
        Prop(page, "spin-wooden-bar", PropLooks.SpinWoodenBar(2.4f, 0.26f), new Vector2(-1.5f, 0.4f), 1f, 0.35f);
        Cannon(page, new Vector2(1.9f, 0.3f));
        Prop(page, "canon-ball", HazardLooks.CanonBall(0.22f), new Vector2(5f, 0.4f), 1.6f, 0.6f);
        Prop(page, "dynamite", HazardLooks.Dynamite(), new Vector2(8f, 0.4f), 1.6f, 0.6f);
        Prop(page, "bomb-box blast", HazardLooks.Blast("bomb-box-blast", 1.2f, 0.3f, "boom"), new Vector2(-5f, -2.7f), 1f, 1.4f);
        Prop(page, "dynamite blast", HazardLooks.Blast("dynamite-blast", 1.4f, 0.3f, "boom"), new Vector2(0f, -2.7f), 1f, 1.6f);
        Prop(page, "canon-ball blast", HazardLooks.Blast("canon-blast", 1.1f, 0.5f, HazardLooks.BlowUp), new Vector2(5f, -2.7f), 1f, 1.4f);
        return page;
    }

    private static SceneObject Sprites(IReadOnlyList<string> names, int number)
    {
        var page = Page("Sprites " + number);
        // Centres the ten columns: nine gaps of 1.9 make 17.1, so x runs from -8.55 to 8.55. Rows
        // go down from 3.9, the eighth ending at -4.22.
        var origin = new Vector2(-Layout.SpriteCell.X * (Layout.SpriteColumns - 1) * 0.5f, 3.9f);
        for (int i = 0; i < names.Count; i++)
        {
            var sprite = SpriteLibrary.Get(names[i]);
            // A name without a sprite leaves its cell empty; the others keep their places, since
            // the position comes from i.
            if (sprite == null) continue;
            var at = origin + new Vector2(i % Layout.SpriteColumns * Layout.SpriteCell.X, -(i / Layout.SpriteColumns) * Layout.SpriteCell.Y);
            var obj = Child(page, names[i], at + new Vector2(0f, 0.12f));
            // The smaller of the two ratios fits the sprite inside the box without distorting it:
            // 2.2 by 0.72 gives min(0.5, 1) = 0.5, drawn 1.1 by 0.36. Small sprites are enlarged
            // the same way, and the 1e-3 floor prevents division by zero for an empty size.
            float fit = MathF.Min(Layout.SpriteBox.X / MathF.Max(sprite.Size.X, 1e-3f), Layout.SpriteBox.Y / MathF.Max(sprite.Size.Y, 1e-3f));
            obj.AddComponent(new SpriteVisual { SpriteName = names[i], Size = sprite.Size * fit });
            LabelAt(page, names[i], at - new Vector2(0f, 0.42f), Layout.SpriteLabel);
        }
        return page;
    }

    private static SceneObject Stages()
    {
        var page = Page("Stage backdrops");
        const float Scale = 0.3f;
        for (int stage = 1; stage <= StagePalette.StageCount; stage++)
        {
            // Odd stages go left and even ones right, with 1 and 2 above 3 and 4. A fifth stage
            // would land on top of the third, so adding one needs a new layout.
            var at = new Vector2(stage % 2 == 1 ? -4.4f : 4.4f, stage <= 2 ? 1.95f : -2.95f);
            var holder = Child(page, "stage" + stage, at);
            // The scale sits on the holder, so the ground and wall below are given in unscaled
            // units: the 20-wide ground appears 6 wide. The label hangs from the page instead and
            // keeps its normal size.
            holder.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
            var backdrop = holder.AddComponent(new StageBackdrop { Stage = stage });
            backdrop.SortingLayer = StageBackdrop.BackdropLayer;
            var ground = Child(holder, "ground", new Vector2(0f, -5.6f));
            StoneBlocks.Add(ground, new Vector2(20f, 1.6f), stage, cap: true).OrderInLayer = 1;
            var wall = Child(holder, "wall", new Vector2(-6f, -2.6f));
            StoneBlocks.Add(wall, new Vector2(0.8f, 4.4f), stage, cap: true).OrderInLayer = 1;
            LabelAt(page, stage + ": " + StagePalette.For(stage).Name, at + new Vector2(0f, 2.6f), Layout.Label);
        }
        return page;
    }

    /// <summary>
    /// Assembles the cannon from parts. The flash is a child of the barrel, so its offset of 1.05
    /// runs along the tilted barrel, while the carriage hangs from the root and stays level. Only
    /// the flash gets a cycler, which must share its object because it looks up the skeleton there;
    /// the label starts empty since the cycler writes the title.
    /// </summary>
    private static void Cannon(SceneObject page, Vector2 at)
    {
        var root = Child(page, "canon", at);
        root.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var barrel = Child(root, "barrel", new Vector2(0f, 0.35f));
        barrel.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        barrel.AddComponent(new SkeletonAnimation(HazardLooks.CanonBarrel(1f)));
        var flash = Child(barrel, "fire", new Vector2(1.05f, 0f));
        flash.AddComponent(new SkeletonAnimation(HazardLooks.MuzzleFlash()) { OrderInLayer = 3 });
        var label = LabelAt(page, "", at - new Vector2(0f, 0.8f), Layout.Label);
        flash.AddComponent(new AnimationCycler { Label = label, Title = "canon (fire)" });
        var carriage = Child(root, "body", Vector2.Zero);
        carriage.AddComponent(new SkeletonAnimation(HazardLooks.CanonCarriage(1.1f, 0.5f)) { OrderInLayer = 1 });
    }

    /// <summary>
    /// The shield hangs from the page, not from the enemy, so it does not inherit the enemy's scale
    /// and has to be given the same one. Its position comes from the follower, which tracks the
    /// bone but ignores its rotation, and order 2 draws it over the enemy's 1.
    /// </summary>
    private static void Shield(SceneObject page, SceneObject enemy, float scale)
    {
        var shield = Child(page, "shield", Vector2.Zero);
        shield.Transform.LocalScale = new Vector3(scale, scale, 1f);
        shield.AddComponent(new SkeletonAnimation(EnemyLooks.Shield()) { OrderInLayer = 2 });
        shield.AddComponent(new BoneFollower { SkeletonAnimation = enemy.GetComponent<SkeletonAnimation>(), BoneName = EnemyLooks.ShieldBone, FollowRotation = false });
    }

    /// <summary>A figure standing on the point one unit below <paramref name="at"/>, labelled under its feet.</summary>
    private static SceneObject Skeleton(SceneObject page, string title, SkeletonData data, Vector2 at, float scale, string? skin = null) =>
        Cycling(page, title, data, at - new Vector2(0f, 1f), at - new Vector2(0f, 1.15f), scale, skin);

    /// <summary>A prop centred on <paramref name="at"/>, labelled below it.</summary>
    private static SceneObject Prop(SceneObject page, string title, SkeletonData data, Vector2 at, float scale, float below) =>
        Cycling(page, title, data, at, at - new Vector2(0f, below), scale, null);

    /// <summary>
    /// The label is a sibling of the figure rather than its child, so the figure's scale does not
    /// stretch the text. A null skin sets no initial skin name.
    /// </summary>
    private static SceneObject Cycling(SceneObject page, string title, SkeletonData data, Vector2 at, Vector2 labelAt, float scale, string? skin)
    {
        var obj = Child(page, title, at);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        obj.AddComponent(new SkeletonAnimation(data) { InitialSkinName = skin, OrderInLayer = 1 });
        var label = LabelAt(page, title, labelAt, Layout.Label);
        obj.AddComponent(new AnimationCycler { Label = label, Title = title });
        return obj;
    }

    /// <summary>
    /// Loops a single animation with no cycler, so the skin can be compared without the pose
    /// changing from clip to clip.
    /// </summary>
    private static void Still(SceneObject page, SkeletonData data, Vector2 at, float scale, string skin, string animation)
    {
        var obj = Child(page, data.Name + " " + skin, at);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        obj.AddComponent(new SkeletonAnimation(data) { InitialSkinName = skin, AnimationName = animation, Loop = true, OrderInLayer = 1 });
    }

    /// <summary>
    /// The root has no parent and sits at the origin, so positions given to its direct children are
    /// also world positions.
    /// </summary>
    private static SceneObject Page(string title)
    {
        var page = new SceneObject("Page " + title);
        var heading = LabelAt(page, title, new Vector2(0f, 5.0f), 0.32f);
        heading.Color = Layout.Heading;
        return page;
    }

    /// <summary>
    /// The point is the top centre of the text, so the second line that AnimationCycler adds grows
    /// downwards, away from the figure. Order 5 is above the orders given to the samples here.
    /// </summary>
    private static TextVisual LabelAt(SceneObject parent, string text, Vector2 at, float size)
    {
        var obj = Child(parent, "label", at);
        return obj.AddComponent(new TextVisual { Text = text, FontSize = size, Color = Layout.Text, Alignment = TextAnchor.UpperCenter, OrderInLayer = 5 });
    }

    /// <summary>
    /// The position is set after parenting and is local, so a scaled or turned parent changes where
    /// it ends up: x = -6 under a stage holder is 1.8 units left of it.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector2 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return obj;
    }
}
