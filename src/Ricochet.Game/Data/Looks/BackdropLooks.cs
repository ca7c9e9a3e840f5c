using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

public static class BackdropLooks
{
    public static void Backdrop(SceneObject obj) { }
}
