using Ricochet.Engine;

namespace Ricochet.Game.Data.Looks;

public static class PopupLooks
{
    public static void Score(SceneObject obj, int score) { } public static void Gold(SceneObject obj) { }
}
