using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

public static class AimLooks
{
    public static void Arrow(SceneObject obj) { } public static void Marker(SceneObject obj) { }
}
