namespace Ricochet.Tools.Levels.Motifs;

/// <summary>What a motif shows, in the order the stages bring them in.</summary>
public enum Feature
{
    Shuriken,
    Bounce,
    Fan,
    WoodenBox,
    Enemy,
    Shield,
    SuperShuriken,
    Dynamite,
    Ice,
    BombBox,
    MetalBox,
    MetalBall,
    WoodenBar,
    Canon,
    SpikeWheel,
    SpinBar,
    FlyEnemy,
}
