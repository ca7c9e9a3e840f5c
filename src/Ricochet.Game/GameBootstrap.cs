using Ricochet.Engine;
using Ricochet.Game.Data.Scenes;
using Ricochet.Game.Data.Scenes.Gallery;
using Ricochet.Game.Services;
using Ricochet.Game.Startup;

namespace Ricochet.Game;

/// <summary>The one way a host starts the game: register the scenes, then open the one this returns.</summary>
public static class GameBootstrap
{
    public const string DefaultScene = SampleScene.Name;

    /// <summary>Registers every scene with the engine and returns the name of the first scene to load.</summary>
    public static string Configure(EngineContext context, StartOptions options)
    {
        GameServices.DataFolder = options.DataDir;
        GameServices.RemoteConfigPath = options.RemoteConfig;
        context.Scenes.Register(SampleScene.Name, SampleScene.Build);
        context.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        return options.Scene ?? DefaultScene;
    }
}
