using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

public static class ProjectileLooks
{
    public static void Spark(SceneObject obj) { } public static void Shuriken(SceneObject obj, float radius) { } public static void SuperShuriken(SceneObject obj, float radius) { } public static void Dynamite(SceneObject obj) { }
}
