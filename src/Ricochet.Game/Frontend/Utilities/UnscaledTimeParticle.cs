using Ricochet.Engine;

namespace Ricochet.Game.Frontend.Utilities;

/// <summary>Keeps an effect moving over a frozen game (a paused level, a result dialog) by advancing it on unscaled time.</summary>
public sealed class UnscaledTimeParticle : Component
{
    /// <summary>Below this time scale the game counts as frozen.</summary>
    private const float FrozenTimeScale = 0.01f;

    public ParticleEffect? particleSystem;

    protected override void Start() => particleSystem = GetComponent<ParticleEffect>();

    protected override void Update()
    {
        if (particleSystem == null || Time.TimeScale >= FrozenTimeScale) return;
        float dt = Time.UnscaledDeltaTime;
        foreach (var effect in particleSystem.GetComponentsInChildren<ParticleEffect>())
            effect.Simulate(dt);
    }
}
