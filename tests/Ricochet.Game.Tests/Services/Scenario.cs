using Ricochet.Engine.Hosting;

namespace Ricochet.Game.Tests.Services;

internal static class Scenario
{
    /// <summary>Runs whole frames until at least this much real time has passed.</summary>
    public static void RunSeconds(this HeadlessHost host, float seconds) =>
        host.RunFrames((int)Math.Ceiling(seconds / host.FrameTime - 1e-4));
}
