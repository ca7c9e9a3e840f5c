using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Composition;
using Ricochet.Game.Composition.Gallery;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Frontend;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using Ricochet.Game.Services;
using Ricochet.Game.Startup;

namespace Ricochet.Game;

/// <summary>The one way a host starts the game: register the scenes, then open the one this returns.</summary>
public static class GameBootstrap
{
    public const string DefaultScene = SplashScript.SCENE;

    /// <summary>Registers every scene with the engine and returns the name of the first scene to load.</summary>
    public static string Configure(EngineContext context, StartOptions options)
    {
        (context.Store as FileSettingsStore)?.BoundStrayKeys(OwnKeys.Contains);
        // A level file plays apart from the campaign: nothing it wins or spends reaches the saved progress.
        if (options.MapFile != null) context.Store = new MapPlayStore(context.Store, options.MapFile);
        GameServices.DataFolder = options.DataDir;
        GameServices.RemoteConfigPath = options.RemoteConfig;
        context.Scenes.Register(SampleScene.Name, SampleScene.Build);
        context.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        FrontendScenes.Register(context.Scenes);
        context.Scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        return StartLevel(options) ?? options.Scene ?? DefaultScene;
    }

    /// <summary>
    /// Why the game must not start on these options (a level number out of range, a level file that cannot be
    /// played), in one line for the command line; null when it may. Hosts check this before opening a window.
    /// </summary>
    public static string? StartProblem(StartOptions options)
    {
        if (options.Level is { } level && !LevelNumbers.IsLevel(level))
            return $"--level takes a level from 1 to {LevelNumbers.LEVEL_COUNT}, not {level}";
        return options.MapFile == null ? null : CustomMapCheck.Problem(options.MapFile, options.Level ?? 1, GameTemplates.Registry);
    }

    /// <summary>
    /// "--level N" plays level N of its stage; "--map FILE" plays a file, as level N when both are given
    /// (as level 1 otherwise). Returns the level scene, or null when neither flag asks for a level.
    /// </summary>
    private static string? StartLevel(StartOptions options)
    {
        if (options.Level == null && options.MapFile == null) return null;
        int level = options.Level ?? 1;
        if (!LevelNumbers.IsLevel(level))
        {
            LevelProblems.Report($"--level takes a level from 1 to {LevelNumbers.LEVEL_COUNT}, not {level}.");
            return null;
        }
        if (options.MapFile != null) LevelSource.Use(new FileLevelSource(options.MapFile, level, LevelSource.Current));
        GamePlayRequest.ForLevel(level).Choose();
        return GamePlayScene.Name;
    }
}
