using System.Numerics;
using Ricochet.Engine;

namespace Ricochet.Game.Frontend.StageSelect;

/// <summary>
/// Glides a page to a slot: a sixth of the way each frame at 60 frames a second, frozen while the game time is.
/// The last step lands exactly on the slot: far from the origin a float cannot get within the arrival distance,
/// and the glide would otherwise never end.
/// </summary>
public sealed class PageLevelObject : Component
{
    private const float Speed = 10f;
    private const float ArrivedSquared = 1e-10f;

    public bool isMoving;
    public Vector3 targetPos;

    /// <summary>Starts a glide to a local position; a call during a glide retargets it.</summary>
    public void movePage(Vector3 toPos)
    {
        targetPos = toPos;
        isMoving = true;
    }

    protected override void Update()
    {
        if (!isMoving) return;
        var from = Transform.LocalPosition;
        var next = Vector3.Lerp(from, targetPos, Math.Min(1f, Time.DeltaTime * Speed));
        bool stalled = next == from && Time.DeltaTime > 0f;
        if (stalled || Vector3.DistanceSquared(next, targetPos) < ArrivedSquared)
        {
            next = targetPos;
            isMoving = false;
        }
        Transform.LocalPosition = next;
    }
}
