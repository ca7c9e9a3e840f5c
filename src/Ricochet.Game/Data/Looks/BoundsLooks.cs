using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

public static class BoundsLooks
{
    public static void Wall(SceneObject obj) { } public static void Ground(SceneObject obj) { } public static void BounceItem(SceneObject obj) { }
}
