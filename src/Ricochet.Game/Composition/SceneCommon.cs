using Ricochet.Engine;
using Ricochet.Game.Frontend.Utilities;

namespace Ricochet.Game.Composition;

/// <summary>What every scene holds besides its own content: the audio manager and the frame-time overlay (F3).</summary>
public static class SceneCommon
{
    public static void Add()
    {
        SceneAudio.Ensure();
        new SceneObject("FPS").AddComponent<FPSDisplay>();
    }
}
