/*
 * Registers the settings controls, the trophy button and the clock. Simple pieces are painted
 * inside their callbacks; Switch registers both switch states from one drawing, and Gear, Trophy,
 * Cup and Bar draw symbols on top of a RoundButton. Outlines come from drawing a symbol twice,
 * enlarged in ink and then at its normal size in cream. The public sizes are used for registering
 * and drawing alike, so a control's parts keep their proportions when a size changes.
 */
using System.Numerics;
using Ricochet.Engine;
using static Ricochet.Game.Data.Sprites.SpritePaint;

namespace Ricochet.Game.Data.Sprites;

/// <summary>The settings screen's pieces (gear button, slider, switch, small -/+ buttons), the ending's trophy button and its clock.</summary>
internal static class SettingsSprites
{
    public const string SETTINGS = "btn_settings";
    public const string ENDING = "btn_ending";
    public const string TRACK = "slider_track";
    public const string FILL = "slider_fill";
    public const string FILL_CAP = "slider_cap";
    public const string KNOB = "slider_knob";
    public const string SWITCH_ON = "switch_on";
    public const string SWITCH_OFF = "switch_off";
    public const string MINUS = "btn_minus";
    public const string PLUS = "btn_plus";
    public const string CLOCK = "icon_clock";

    public static readonly Vector2 TrackSize = new(520, 48);
    /// <summary>
    /// Half the track's height of 48, which is also the radius of its rounded ends.
    /// </summary>
    public const float TrackInset = 24f;
    /// <summary>
    /// Fits the track's inner channel, 48 - 10 = 38 high, with 6 to spare above and below.
    /// </summary>
    public const float FillHeight = 26f;
    public const float KnobSize = 76f;
    public static readonly Vector2 SwitchSize = new(150, 76);
    public const float SmallSize = 84f;

    /// <summary>
    /// Taken from ButtonSprites, so these two buttons follow its round buttons and not
    /// LevelExtrasSprites.RoundSize.
    /// </summary>
    private const float RoundSize = ButtonSprites.RoundSize;

    public static void Register()
    {
        SpritePaint.Register(SETTINGS, new Vector2(RoundSize), static (c, m, t) =>
        {
            RoundButton(c, m, t, RoundSize / 2f, Palette.Gold, Palette.GoldLight, Palette.GoldDark);
            // Both passes use the same turn, so the cream teeth lie centred on the ink ones.
            Gear(c, m, t, 40f, Palette.Ink, 0f);
            Gear(c, m, t, 33f, Palette.Cream, 0f);
            c.FillCircle(m, Vector2.Zero, 15f, Palette.Ink * t);
            c.FillCircle(m, Vector2.Zero, 10f, Palette.GoldDark * t);
        });
        SpritePaint.Register(ENDING, new Vector2(RoundSize), static (c, m, t) =>
        {
            RoundButton(c, m, t, RoundSize / 2f, Palette.Gold, Palette.GoldLight, Palette.GoldDark);
            Trophy(c, m, t);
        });
        SpritePaint.Register(TRACK, TrackSize, static (c, m, t) =>
        {
            c.FillRoundedRect(m, Vector2.Zero, TrackSize, TrackSize.Y / 2f, Palette.Ink * t);
            c.FillRoundedRect(m, Vector2.Zero, TrackSize - new Vector2(10), TrackSize.Y / 2f - 5f, Palette.LacquerDark * t);
        });
        // Nothing in it varies from left to right, so it can be stretched to any length without
        // distortion.
        SpritePaint.Register(FILL, new Vector2(100, FillHeight), static (c, m, t) =>
        {
            c.FillRect(m, Vector2.Zero, new Vector2(100, FillHeight), Palette.Gold * t);
            c.FillRect(m, new Vector2(0, FillHeight * 0.22f), new Vector2(100, FillHeight * 0.3f), Palette.GoldLight * t);
        });
        // Its diameter equals the fill's height, so it rounds off the end of the bar without a
        // step.
        SpritePaint.Register(FILL_CAP, new Vector2(FillHeight), static (c, m, t) =>
            c.FillCircle(m, Vector2.Zero, FillHeight / 2f, Palette.Gold * t));
        SpritePaint.Register(KNOB, new Vector2(KnobSize), static (c, m, t) =>
            RoundButton(c, m, t, KnobSize / 2f, Palette.Cream, Palette.White, Palette.PaperDark));
        SpritePaint.Register(CLOCK, new Vector2(60), static (c, m, t) =>
        {
            c.FillCircle(m, Vector2.Zero, 30, Palette.Ink * t);
            c.FillCircle(m, Vector2.Zero, 24, Palette.Cream * t);
            // Both hands are one stroke bent at the centre: 16 long straight up, and about 13 long
            // to the lower right.
            Stroke(c, m, Palette.Ink * t, 6, new Vector2(0, 16), Vector2.Zero, new Vector2(11, -7));
        });
        Switch(SWITCH_ON, true);
        Switch(SWITCH_OFF, false);
        SpritePaint.Register(MINUS, new Vector2(SmallSize), static (c, m, t) =>
        {
            RoundButton(c, m, t, SmallSize / 2f, Palette.Gold, Palette.GoldLight, Palette.GoldDark);
            Bar(c, m, t, Palette.Ink, 10f, false);
            Bar(c, m, t, Palette.Cream, 0f, false);
        });
        SpritePaint.Register(PLUS, new Vector2(SmallSize), static (c, m, t) =>
        {
            RoundButton(c, m, t, SmallSize / 2f, Palette.Gold, Palette.GoldLight, Palette.GoldDark);
            // Both ink bars come before both cream ones; otherwise the second ink bar would cut
            // through the first cream bar.
            Bar(c, m, t, Palette.Ink, 10f, false);
            Bar(c, m, t, Palette.Ink, 10f, true);
            Bar(c, m, t, Palette.Cream, 0f, false);
            Bar(c, m, t, Palette.Cream, 0f, true);
        });
    }

    /// <summary>A switch: green with the knob to the right when on, steel with it to the left when off.</summary>
    private static void Switch(string name, bool on) =>
        SpritePaint.Register(name, SwitchSize, (c, m, t) =>
        {
            float r = SwitchSize.Y / 2f;
            c.FillRoundedRect(m, Vector2.Zero, SwitchSize, r, Palette.Ink * t);
            c.FillRoundedRect(m, Vector2.Zero, SwitchSize - new Vector2(10), r - 5f, (on ? Palette.GreenDark : Palette.SteelDark) * t);
            // Raised by 3 and 8 less high than the layer below, so the darker colour shows 1 at
            // the top and 7 at the bottom, like a lip.
            c.FillRoundedRect(m, new Vector2(0, 3), SwitchSize - new Vector2(16, 18), r - 9f, (on ? Palette.Green : Palette.Steel) * t);
            // The knob shares its centre with the rounded end: 75 - 38 = 37, to the right when on
            // and to the left when off.
            var knob = new Vector2((on ? 1 : -1) * (SwitchSize.X / 2f - r), 0);
            c.FillCircle(m, knob, r - 8f, Palette.Ink * t);
            c.FillCircle(m, knob, r - 13f, Palette.Cream * t);
        });

    /// <summary>
    /// Draws a disc with eight teeth, 45 degrees apart; radius reaches to the tooth tips and turn
    /// is in radians.
    /// </summary>
    private static void Gear(ICanvas c, in Affine2 m, Color t, float radius, Color color, float turn)
    {
        c.FillCircle(m, Vector2.Zero, radius * 0.72f, color * t);
        // Allocated once outside the loop and refilled for each tooth, since stackalloc inside a
        // loop would take more stack on every pass.
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (int i = 0; i < 8; i++)
        {
            float a = turn + i * MathF.PI / 4f;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-along.Y, along.X) * radius * 0.2f;
            // Teeth start at 0.6 of the radius, inside the disc's 0.72, so no gap shows. At radius
            // 40 a tooth is 16 wide at its root and 12.8 at its tip.
            tooth[0] = along * radius * 0.6f - side;
            tooth[1] = along * radius - side * 0.8f;
            tooth[2] = along * radius + side * 0.8f;
            tooth[3] = along * radius * 0.6f + side;
            c.FillPolygon(m, tooth, color * t);
        }
    }

    private static void Trophy(ICanvas c, in Affine2 m, Color t)
    {
        Cup(c, m, t, Palette.Ink, 6f);
        Cup(c, m, t, Palette.Cream, 0f);
        // Gold discs over the cream handles make them look like rings; their centres must match
        // the handle centres in Cup.
        c.FillCircle(m, new Vector2(-26, 18), 6, Palette.Gold * t);
        c.FillCircle(m, new Vector2(26, 18), 6, Palette.Gold * t);
        FillStar(c, m, new Vector2(0, 20), 11, Palette.Gold * t);
    }

    /// <summary>The cup, its handles, stem and foot; drawn grown in ink first, so it has an outline.</summary>
    private static void Cup(ICanvas c, in Affine2 m, Color t, Color color, float grow)
    {
        c.FillCircle(m, new Vector2(-26, 18), 13 + grow, color * t);
        c.FillCircle(m, new Vector2(26, 18), 13 + grow, color * t);
        c.FillPolygon(m, [new(-30 - grow, 36 + grow), new(30 + grow, 36 + grow), new(12 + grow, -6 - grow), new(-12 - grow, -6 - grow)], color * t);
        c.FillRect(m, new Vector2(0, -16), new Vector2(12 + grow * 2, 22), color * t);
        c.FillRoundedRect(m, new Vector2(0, -32), new Vector2(44 + grow * 2, 14 + grow * 2), 4, color * t);
    }

    /// <summary>One stroke of a minus or plus sign; the ink pass is drawn grown, under the cream one.</summary>
    private static void Bar(ICanvas c, in Affine2 m, Color t, Color color, float grow, bool upright)
    {
        var size = (upright ? new Vector2(12, 40) : new Vector2(40, 12)) + new Vector2(grow);
        c.FillRoundedRect(m, Vector2.Zero, size, 5 + grow / 2f, color * t);
    }
}
