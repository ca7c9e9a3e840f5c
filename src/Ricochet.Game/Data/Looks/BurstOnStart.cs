using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

/// <summary>Sets off a <see cref="BlastBurst"/> where its blast appears (the bomb box's blast carries it).</summary>
public sealed class BurstOnStart : Component
{
    public float reach = 1.7f;

    protected override void Start() => BlastBurst.Spawn(Transform.Position, reach);
}
