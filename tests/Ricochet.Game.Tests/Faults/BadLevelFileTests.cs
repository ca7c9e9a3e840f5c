/*
 * Plays the part of a user who opens level 2 when its file is missing or broken. A temporary maps
 * folder replaces the usual level source, the session enters at level select, and the click on the
 * level leads into the game scene. There the problem panel is read, a tap is made beside it, and
 * its button leads back. The last assertions read the progress to show that the failed visit
 * changed nothing.
 */
using Ricochet.Engine;
using Ricochet.Engine.Storage;
using Ricochet.Game.Frontend;
using Ricochet.Game.Frontend.LevelSelect;
using Ricochet.Game.Headless;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Faults;

/// <summary>
/// A broken level file met through the real screens: level select, the level, its problem panel naming the
/// file, and back to level select by the panel's button, with nothing stored for the level.
/// </summary>
public class BadLevelFileTests
{
    private const string Spot = """{ "template": "playerPosition", "position": [-7, -3, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] }""";
    private const string Hostage = """{ "template": "Hostage", "position": [5, -3.5, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1] }""";

    /// <summary>
    /// Null means that no file is written. The cut at 50 characters ends just after
    /// "playerPosition", inside the first object, so the JSON never closes. The third row renames
    /// the hostage's template, and the last leaves out the throwing spot.
    /// </summary>
    public static TheoryData<string?, string> Files => new()
    {
        { null, "was not found" },
        { $$"""{ "levelObjects": [ {{Spot}}, {{Hostage}} ] }"""[..50], "is not valid JSON" },
        { $$"""{ "levelObjects": [ {{Spot}}, {{Hostage.Replace("Hostage", "Dragon")}} ] }""", "names template \"Dragon\", which does not exist" },
        { $$"""{ "levelObjects": [ {{Hostage}} ] }""", "there is no throwing spot" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_panel_names_the_file_and_leads_back_to_level_select(string? content, string problem)
    {
        using var folder = new StoreFolder();
        string maps = Directory.CreateDirectory(folder.File("Maps")).FullName;
        string file = Path.Combine(maps, "2.json");
        if (content != null) File.WriteAllText(file, content);
        var store = new InMemorySettingsStore();
        // Level 2 starts with a stored 0 and level 3 with nothing, which is why the end expects 0
        // and -1.
        store.SetInt("levelStatus2", 0);
        var session = GameSession.Start(store, seed: 3, now: new DateTime(2026, 3, 14, 12, 0, 0), prepare: _ =>
        {
            LevelProblems.Log = _ => { };
            LevelSource.Use(new MapsFolderLevelSource(maps));
        });
        // The stage screen is skipped, so its static choice of world is set by hand before level
        // select loads.
        StageSelectController.selectedWorld = 1;
        session.Context.Scenes.LoadScene(LevelSelectController.SCENE);
        session.RunSeconds(0.5f);

        var button = SceneObject.FindObjectsOfType<LevelSelectController>()[0].levelList.First(b => b.GetComponent<LevelObjectScript>()!.getID() == 2);
        session.Click(button);
        session.RunSeconds(0.5f);

        Assert.Equal(GameController.SCENE, session.Scene);
        var panel = SceneObject.Find("dialogLevelProblem");
        Assert.NotNull(panel);
        // Line breaks in the shown text become spaces, so a phrase that wraps in the panel still
        // matches.
        string shown = Frontend.FrontendHost.TextOf(GameSession.FindUnder(panel, "text")).Replace("\n", " ");
        Assert.Contains(file, shown);
        Assert.Contains(problem, shown);

        // The world carries on under the panel without a level: presses on the screen do nothing.
        session.Tap(new System.Numerics.Vector2(300, 300));
        Assert.True(session.ClickWhenReady(GameSession.FindUnder(panel, "btLevelSelect")!));
        session.Step();
        Assert.Equal(LevelSelectController.SCENE, session.Scene);
        Assert.Equal(0, GameConstant.getLevelStatus(2));
        Assert.Equal(-1, GameConstant.getLevelStatus(3));
        Assert.Equal(0, GameConstant.getLevelHighScore(2));
    }
}
