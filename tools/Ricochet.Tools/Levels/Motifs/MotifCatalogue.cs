using Ricochet.Game.Data.Templates;

namespace Ricochet.Tools.Levels.Motifs;

/// <summary>Every motif the generator knows, made fresh for each use, and the level each feature first appears in.</summary>
public static class MotifCatalogue
{
    public static readonly IReadOnlyList<Func<Motif>> All =
    [
        () => new OpenShot(), () => new BankShot(), () => new UnderLid(), () => new HighNook(), () => new FanTrio(),
        () => new BoxWall(), () => new BoxNest(), () => new Guard(), () => new GuardedHostage(), () => new WalkingGuard(),
        () => new GuardRow(), () => new ShieldGuard(), () => new SuperWall(), () => new DynamiteHuddle(),
        () => new HeavyDrop(Feature.Ice, PropTemplates.MetalBox, "ice holds a metal box", iceSupport: true),
        () => new HeavyDrop(Feature.Ice, PropTemplates.WoodenBar, "ice holds a bar", iceSupport: true),
        () => new BombChain(),
        () => new HeavyDrop(Feature.MetalBox, PropTemplates.MetalBox, "metal box on a wooden box", iceSupport: false),
        () => new BallPush(),
        () => new HeavyDrop(Feature.MetalBall, PropTemplates.MetalBall, "ball on a wooden box", iceSupport: false),
        () => new HeavyDrop(Feature.WoodenBar, PropTemplates.WoodenBar, "bar on a wooden box", iceSupport: false),
        () => new HeavyDrop(Feature.WoodenBar, PropTemplates.WoodenBarWithSteel, "steel bar on a wooden box", iceSupport: false),
        () => new CanonRelay(), () => new WheelPush(), () => new SpinGate(), () => new Flyer(),
    ];

    /// <summary>
    /// The global level at which each feature is first shown: guards from the first levels after the tutorials,
    /// so kills pay gold from the start, and flying enemies and cannons within the first two stages.
    /// </summary>
    public static int IntroducedAt(Feature feature) => feature switch
    {
        Feature.Shuriken => 1,
        Feature.Enemy => 3,
        Feature.Bounce => 5,
        Feature.Fan => 9,
        Feature.WoodenBox => 14,
        Feature.Shield => 21,
        Feature.FlyEnemy => 28,
        Feature.SuperShuriken => 35,
        Feature.Dynamite => 42,
        Feature.Ice => 49,
        Feature.Canon => 56,
        Feature.BombBox => 64,
        Feature.MetalBox => 72,
        Feature.SpikeWheel => 81,
        Feature.MetalBall => 91,
        Feature.WoodenBar => 101,
        _ => 111,
    };

    /// <summary>Kinds kept in rotation once shown, so none is seen a few times and then forgotten.</summary>
    public static readonly IReadOnlyList<Feature> Rotation =
        [Feature.Fan, Feature.FlyEnemy, Feature.Canon, Feature.SpikeWheel, Feature.SpinBar, Feature.Shield, Feature.BombBox, Feature.Dynamite];
}
