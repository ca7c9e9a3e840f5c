/*
 * Turns engine callbacks into strings of the form label, dot, method name, so that tests can
 * compare their order. Probes may share one list, told apart by Label.
 */
using Ricochet.Engine;

namespace Ricochet.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call into a shared log.</summary>
internal sealed class Probe : Component
{
    public List<string> Log { get; set; } = new();
    public string Label { get; set; } = "p";

    protected internal override void Awake() => Log.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Log.Add($"{Label}.OnEnable");
    protected internal override void Start() => Log.Add($"{Label}.Start");
    protected internal override void Update() => Log.Add($"{Label}.Update");
    protected internal override void LateUpdate() => Log.Add($"{Label}.LateUpdate");
    protected internal override void OnDisable() => Log.Add($"{Label}.OnDisable");
    protected internal override void OnDestroy() => Log.Add($"{Label}.OnDestroy");

    /// <summary>
    /// Ping and Tick are not engine callbacks; tests schedule them by name.
    /// </summary>
    public void Ping() => Log.Add($"{Label}.Ping");
    public void Tick() => Log.Add($"{Label}.Tick");
}
