using Ricochet.Engine;
using Ricochet.Game.Combat;

namespace Ricochet.Game.Props;

/// <summary>What every heavy prop does to what it runs into while faster than its threshold.</summary>
public static class HeavyImpact
{
    /// <summary>Sets off a bomb box, breaks an ice cube or frees a hostage; anything else is left alone.</summary>
    public static void strike(SceneObject other)
    {
        switch (other.Tag)
        {
            case GameTags.BombBox:
                other.GetComponent<BombBox>()?.blow();
                break;
            case GameTags.IceCube:
                other.GetComponent<IceCube>()?.breakTheIce();
                break;
            case GameTags.Hostage:
                other.GetComponent<Hostage>()?.winAnimation();
                break;
        }
    }
}
