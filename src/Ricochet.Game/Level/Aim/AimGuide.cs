using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Data.Looks;
using Ricochet.Game.Data.Templates;

namespace Ricochet.Game.Level.Aim;

/// <summary>
/// Draws, while the player aims, where the next weapon goes: its path to the first contact and a short fading
/// stretch after the bounce there; the fan's three lines; the dynamite's arc. It reads the controller's aim, so
/// whatever device turned the aim, the guide follows it. On the ninja it shows the cancel mark instead.
/// </summary>
public sealed class AimGuide : Component
{
    /// <summary>The fan's side lines are drawn this much fainter than its middle one.</summary>
    public float fanSideAlpha = 0.8f;

    public GameController? controller;

    private readonly AimPath[] paths = [new(), new(), new()];
    private int shown;
    private float radius;
    private bool cancelShown;
    private Visual? arrow;

    protected override void Awake()
    {
        var visual = SceneObject.AddComponent<ShapeVisual>();
        visual.SortingLayer = GuideLooks.SortingLayer;
        visual.Painter = Paint;
    }

    protected override void LateUpdate()
    {
        shown = 0;
        cancelShown = false;
        var gc = controller;
        if (gc == null) return;
        // The arrow would point at a throw that will not happen: on the ninja only the cancel mark shows.
        arrow ??= gc.aimSign?.GetComponent<Visual>();
        bool onNinja = gc.isAimShown && gc.isAimOnNinja;
        if (arrow != null) arrow.Tint = onNinja ? Color.Clear : Color.White;
        if (!gc.isAimShown) return;
        if (onNinja)
        {
            cancelShown = true;
            return;
        }
        var weapon = gc.nextWeaponType();
        var aim = gc.aimDir.XY();
        if (weapon == null || aim.LengthSquared() < 1e-10f) return;
        var flight = ProjectileTemplates.FlightOf(weapon.Value);
        radius = flight.Radius;
        var start = gc.throwOrigin;
        AimPrediction.Predict(paths[0], start, aim, flight, weapon.Value, GuideLooks.AfterBounce);
        shown = 1;
        if (weapon != Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN) return;
        AimPrediction.Predict(paths[1], start, VectorMath.Rotate(aim, gc._3ShurikenAngle), flight, weapon.Value, GuideLooks.AfterBounce);
        AimPrediction.Predict(paths[2], start, VectorMath.Rotate(aim, -gc._3ShurikenAngle), flight, weapon.Value, GuideLooks.AfterBounce);
        shown = 3;
    }

    /// <summary>The predicted paths drawn this frame (one, or three for the fan).</summary>
    public ReadOnlySpan<AimPath> Shown => paths.AsSpan(0, shown);

    public bool CancelShown => cancelShown;

    private void Paint(ICanvas canvas, in Affine2 m, Color tint)
    {
        if (cancelShown && controller != null) GuideLooks.CancelMark(canvas, m, controller.ninjaCentre, controller.cancelRadius);
        for (int i = shown - 1; i >= 0; i--)
        {
            float alpha = i > 0 ? fanSideAlpha : 1f;
            var color = GuideLooks.Aim * tint;
            var mark = GuideLooks.Contact * tint;
            GuideLooks.Path(canvas, m, paths[i], radius, color.WithAlpha(color.A * alpha), mark.WithAlpha(mark.A * alpha));
        }
    }
}
