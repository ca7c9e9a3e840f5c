using Ricochet.Game.Data.Templates;

namespace Ricochet.Tools.Levels.Motifs;

/// <summary>Every motif the generator knows, made fresh for each use, and the level each feature first appears in.</summary>
public static class MotifCatalogue
{
    public static readonly IReadOnlyList<Func<Motif>> All =
    [
        () => new OpenShot(), () => new BankShot(), () => new UnderLid(), () => new HighNook(), () => new FanTrio(),
        () => new BoxWall(), () => new BoxNest(), () => new Guard(), () => new GuardedHostage(), () => new WalkingGuard(),
        () => new ShieldGuard(), () => new SuperWall(), () => new DynamiteHuddle(),
        () => new HeavyDrop(Feature.Ice, PropTemplates.MetalBox, "ice holds a metal box", iceSupport: true),
        () => new HeavyDrop(Feature.Ice, PropTemplates.WoodenBar, "ice holds a bar", iceSupport: true),
        () => new BombChain(),
        () => new HeavyDrop(Feature.MetalBox, PropTemplates.MetalBox, "metal box on a wooden box", iceSupport: false),
        () => new BallRoll(),
        () => new HeavyDrop(Feature.MetalBall, PropTemplates.MetalBall, "ball on a wooden box", iceSupport: false),
        () => new HeavyDrop(Feature.WoodenBar, PropTemplates.WoodenBar, "bar on a wooden box", iceSupport: false),
        () => new HeavyDrop(Feature.WoodenBar, PropTemplates.WoodenBarWithSteel, "steel bar on a wooden box", iceSupport: false),
        () => new CanonRelay(), () => new WheelRoll(), () => new SpinGate(), () => new Flyer(),
    ];

    /// <summary>The global level at which each feature is first shown.</summary>
    public static int IntroducedAt(Feature feature) => feature switch
    {
        Feature.Shuriken => 1,
        Feature.Bounce => 3,
        Feature.Fan => 11,
        Feature.WoodenBox => 19,
        Feature.Enemy => 27,
        Feature.Shield => 37,
        Feature.SuperShuriken => 45,
        Feature.Dynamite => 53,
        Feature.Ice => 61,
        Feature.BombBox => 71,
        Feature.MetalBox => 83,
        Feature.MetalBall => 95,
        Feature.WoodenBar => 107,
        Feature.Canon => 121,
        Feature.SpikeWheel => 136,
        Feature.SpinBar => 151,
        _ => 166,
    };
}
