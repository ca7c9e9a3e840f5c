using Ricochet.Engine.Storage;
using Ricochet.Game.Headless;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests;

/// <summary>Tests that touch the game's static state run one at a time, each after <see cref="GameStatics.Reset"/>.</summary>
[CollectionDefinition("GameStatics", DisableParallelization = true)]
public sealed class GameStaticsCollection;

public static class GameStatics
{
    /// <summary>A fresh store, and every static of the game as a new run finds it.</summary>
    public static void Reset()
    {
        GameConstant.UseStore(new InMemorySettingsStore());
        RunState.Reset();
    }
}
