using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Level;

// Aiming and throwing from the keyboard or a gamepad: the arrows (the pad, the left stick) swing the aim round
// the throwing spot toward the way pressed, Shift slows them for fine aiming, Space or Enter (the A button) shows
// the aim and then throws, Tab (Y) opens the shop as the bar's + does. They drive the same aim state as the
// finger: the marker, the arrow and aimDir.
public sealed partial class GameController
{
    private static class KeyAim
    {
        /// <summary>Degrees a second while an arrow is held, and with Shift held too.</summary>
        public const float Turn = 70f;
        public const float FineTurn = 6f;
        /// <summary>One tap moves this far at once (Shift: the fine step), so single degrees can be set by taps.</summary>
        public const float Step = 1f;
        public const float FineStep = 0.2f;
        /// <summary>The stick at full tilt turns this fast; a light push turns slowly (the speed grows with the push squared).</summary>
        public const float StickTurn = 140f;
        /// <summary>Where the marker sits from the spot, in world units, when the keys aim.</summary>
        public const float Reach = 2.5f;
        /// <summary>The first aim, up and forward from the way the ninja faces.</summary>
        public const float FirstAngle = 45f;
    }

    /// <summary>The angle the keys aim at, in degrees (0 right, 90 up); it stays from one throw to the next.</summary>
    public float keyAimAngle = float.NaN;

    private void handleAimKeys()
    {
        handleShopKey();
        // A dialog or panel with buttons takes the keys; a frozen level takes no throw.
        if (!canThrowWeapon() || isLevelFrozen() || UIFocus.HasTargets || playerPosition == null) return;
        bool shown = aimSign != null && aimSign.ActiveSelf;
        var want = wantedAim(out float speed, out bool tapped, out float step);
        if (want != Vector2.Zero)
        {
            if (!shown) showKeyAim();
            float target = MathF.Atan2(want.Y, want.X) * 57.29578f;
            float turn = signedTurn(target - keyAimAngle);
            float most = (tapped ? step : 0f) + speed * Time.UnscaledDeltaTime;
            keyAimAngle += Math.Clamp(turn, -most, most);
            placeKeyAim();
            return;
        }
        if (!Input.GetKeyDown(Key.Space) && !Input.GetKeyDown(Key.Enter)) return;
        if (shown && !isTouchedDown) release();
        else if (!shown) showKeyAim();
    }

    /// <summary>Tab opens the shop in play, and also under level 2's lessons, which tell the player to.</summary>
    private void handleShopKey()
    {
        if (!Input.GetKeyDown(Key.Tab) || !isStarted || isDecided || isOpenShop || isPaused) return;
        if (UIFocus.HasTargets && !lessonShowing()) return;
        if (hasAddMoreButton()) showItemShop();
        else showShop();
    }

    private bool lessonShowing()
    {
        foreach (var panel in new[] { tutorialLv2a, tutorialLv2b, tutorial2c, tutorial2d })
            if (panel != null && panel.ActiveSelf) return true;
        return false;
    }

    /// <summary>The way the arrows or the stick point (y up), with how fast to turn toward it; zero when none is held.</summary>
    private static Vector2 wantedAim(out float speed, out bool tapped, out float step)
    {
        bool fine = Input.ShiftHeld;
        var keys = new Vector2(
            (Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.Left) ? 1f : 0f),
            (Input.GetKey(Key.Up) ? 1f : 0f) - (Input.GetKey(Key.Down) ? 1f : 0f));
        tapped = Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Down);
        step = fine ? KeyAim.FineStep : KeyAim.Step;
        if (keys != Vector2.Zero)
        {
            speed = fine ? KeyAim.FineTurn : KeyAim.Turn;
            return keys;
        }
        var stick = Input.Stick;
        float push = Math.Min(1f, stick.Length());
        speed = KeyAim.StickTurn * push * push;
        tapped = false;
        return stick;
    }

    /// <summary>The shorter way round: an angle difference in (-180, 180].</summary>
    private static float signedTurn(float degrees)
    {
        float d = Engine.Transform.Wrap(degrees);
        return d > 180f ? d - 360f : d;
    }

    private void showKeyAim()
    {
        if (float.IsNaN(keyAimAngle))
        {
            bool facesLeft = playerObject != null && MathF.Abs(playerObject.Transform.EulerAngles.Y - 180f) < 1f;
            keyAimAngle = facesLeft ? 180f - KeyAim.FirstAngle : KeyAim.FirstAngle;
        }
        aimSign?.SetActive(true);
        aimPoint?.SetActive(true);
        placeKeyAim();
    }

    /// <summary>The finger's aim steps, from a point the keys chose: marker, arrow, aimDir, and the ninja turned toward it.</summary>
    private void placeKeyAim()
    {
        if (aimSign == null || aimPoint == null || playerPosition == null) return;
        keyAimAngle = Engine.Transform.Wrap(keyAimAngle);
        var spot = playerPosition.Position;
        var target = spot + new Vector3(VectorMath.FromAngle(keyAimAngle) * KeyAim.Reach, 0f);
        placeAim(aimSign, aimPoint, spot, target);
        faceTowards(target.X);
    }
}
