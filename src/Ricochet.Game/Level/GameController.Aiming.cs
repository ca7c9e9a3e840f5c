/*
 * Turns pointer input into an aim and a throw. handleTouch shows and turns the aim while the
 * pointer is held, and hands the release to release(), which picks the weapon, hides the aim and
 * spawns the projectiles. Both stages share aimDir and the arrow's rotation: placeAim writes them,
 * and the throw methods read them after the aim is hidden. Spawned projectiles go into
 * weaponThrowed, from which ThrowTrail detects a new throw.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.UI;
using Ricochet.Game.Combat;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Level;

// Aiming and throwing: press and drag to aim from the throwing spot, release to throw the bar's first weapon.
public sealed partial class GameController
{
    /// <summary>
    /// Press, release and hold are tested in that order, so one call handles one of them. A hold
    /// does not need isTouchedDown, but a release does: a press that began on a button and slid off
    /// it throws nothing.
    /// </summary>
    private void handleTouch()
    {
        if (Input.GetMouseButtonDown(0) && !isTouchButtons() && canThrowWeapon())
        {
            isTouchedDown = true;
            aimSign?.SetActive(true);
            aimPoint?.SetActive(true);
            rotateAimSign();
            checkPlayerFacingDirection();
        }
        else if (Input.GetMouseButtonUp(0) && !isTouchButtons() && canThrowWeapon() && isTouchedDown)
        {
            release();
        }
        else if (Input.GetMouseButton(0) && !isTouchButtons() && canThrowWeapon())
        {
            rotateAimSign();
            checkPlayerFacingDirection();
        }
    }

    private bool isTouchButtons() => isOnControl(UIPointer.ObjectUnderPointer());

    /// <summary>
    /// isAimShown uses this same test, so the guide disappears whenever a release could not throw.
    /// </summary>
    private bool canThrowWeapon() => !isWin && isStarted && !isOpenShop && !isPaused && !isGameOver && !isLevelFrozen();

    private void release()
    {
        isTouchedDown = false;
        // Read before hideAim, which moves the marker this test measures from.
        bool cancelled = isAimOnNinja;
        setCurrentWeaponType();
        hideAim();
        if (cancelled) return;
        // Leaving here costs no weapon and does not restart the delay; a wait of exactly
        // shootDelay is enough.
        if (countCurrentWeapon() < 1 || countShootDelay < shootDelay || !hasWeapon()) return;
        countShootDelay = 0f;
        switch (currentWeaponType)
        {
            case Weapon.WEAPON_TYPE.SHURIKEN: throwShuriken(); break;
            case Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN: throw3Shuriken(); break;
            case Weapon.WEAPON_TYPE.SUPER_SHURIKEN: throwSuperShuriken(); break;
            case Weapon.WEAPON_TYPE.DYNAMITE: throwDynamite(); break;
        }
        if (currentLevel == 1 && tutorialLv1 != null && tutorialLv1.ActiveSelf)
        {
            tutorialLv1.SetActive(false);
            btSkip?.SetActive(false);
            GameConstant.hideTut1();
        }
        removeOneWeapon();
        throwSounds();
    }

    /// <summary>
    /// Moves and deactivates both parts but leaves aimDir and the arrow's rotation alone, because
    /// the throw that follows still needs them.
    /// </summary>
    private void hideAim()
    {
        var hidden = objectHidePos?.Position ?? Vector3.Zero;
        foreach (var part in new[] { aimSign, aimPoint })
        {
            if (part == null) continue;
            part.SetActive(false);
            part.Transform.Position = hidden;
        }
    }

    /// <summary>The pointer as a world point (z = 0), through the main camera.</summary>
    private Vector3 touchWorldPoint()
    {
        // Without a main camera the raw pointer position serves as the world point.
        var camera = Camera.Main;
        var point = camera?.ScreenToWorldPoint(Input.MousePosition) ?? Input.MousePosition;
        return new Vector3(point.X, point.Y, 0f);
    }

    private void rotateAimSign()
    {
        if (aimSign == null || aimPoint == null || playerPosition == null) return;
        placeAim(aimSign, aimPoint, playerPosition.Position, touchWorldPoint());
    }

    /// <summary>The arrow on the spot turned towards the marker at <paramref name="target"/>, whichever device aims.</summary>
    private void placeAim(SceneObject sign, SceneObject marker, Vector3 spot, Vector3 target)
    {
        sign.Transform.Position = spot;
        marker.Transform.Position = target;
        // Keeps the full drag length, not a unit vector; aimDirection normalizes it when needed.
        aimDir = target - spot;
        // Radians to degrees: a target one unit right and one up of the spot gives atan2(1, 1), so
        // 45.
        float angle = MathF.Atan2(aimDir.Y, aimDir.X) * 57.29578f;
        sign.Transform.EulerAngles = new Vector3(0f, 0f, angle);
    }

    private void checkPlayerFacingDirection()
    {
        if (playerPosition != null) faceTowards(touchWorldPoint().X);
    }

    private void faceTowards(float x)
    {
        var player = playerController();
        if (player == null || playerPosition == null) return;
        // A pointer exactly level with the spot in x counts as left.
        if (x > playerPosition.Position.X) player.faceRight();
        else player.faceLeft();
    }

    private Vector2 aimDirection() => new Vector2(aimDir.X, aimDir.Y).Normalized();

    /// <summary>
    /// Returns null without a template or a throwing spot, which the callers' null-conditional
    /// calls pass over.
    /// </summary>
    private SceneObject? spawnProjectile(ObjectTemplate? template)
    {
        if (template == null || playerPosition == null) return null;
        var rotation = aimSign?.Transform.EulerAngles ?? Vector3.Zero;
        var projectile = template.Instantiate(playerPosition.Position, rotation);
        weaponThrowed.Add(projectile);
        return projectile;
    }

    private void throwShuriken()
    {
        spawnProjectile(playerShuriken)?.GetComponent<PlayerShuriken>()?.fly(aimDirection());
        playerController()?.throwAnimation();
    }

    private void throwSuperShuriken()
    {
        spawnProjectile(playerSuperShuriken)?.GetComponent<PlayerSuperShuriken>()?.fly(aimDirection());
        playerController()?.throwAnimation();
    }

    private void throwDynamite()
    {
        spawnProjectile(playerDynamite)?.GetComponent<PlayerDynamite>()?.fly(aimDirection());
        playerController()?.throwAnimation();
    }

    /// <summary>
    /// All three are spawned in one call, so ThrowTrail sees the list grow by three and follows
    /// them as one throw. The middle, plus and minus angles match the three lines AimGuide draws;
    /// change them together.
    /// </summary>
    private void throw3Shuriken()
    {
        var a = spawnProjectile(playerShuriken);
        var b = spawnProjectile(playerShuriken);
        var c = spawnProjectile(playerShuriken);
        var aim = new Vector2(aimDir.X, aimDir.Y);
        a?.GetComponent<PlayerShuriken>()?.fly(aimDirection());
        b?.GetComponent<PlayerShuriken>()?.fly(VectorMath.Rotate(aim, _3ShurikenAngle));
        c?.GetComponent<PlayerShuriken>()?.fly(VectorMath.Rotate(aim, -_3ShurikenAngle));
        playerController()?.throwAnimation();
    }
}
