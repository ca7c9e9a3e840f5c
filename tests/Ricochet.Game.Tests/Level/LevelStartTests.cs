/*
 * Checks what a level looks like just after it starts: labels, object scales, weapon bar, player,
 * info dialog and the panel for an unreadable file. Each test writes a small map with the
 * LevelFixture helpers and calls Start, which loads it as the given level number, then reads the
 * controller's fields and the scene. Stored progress and extra templates must be in place before
 * the load, so they are passed as the progress and beforeLoad callbacks.
 */
using System.Numerics;
using Ricochet.Engine;
using Ricochet.Game.Frontend;
using Ricochet.Game.Level;
using Ricochet.Game.Progress;
using static Ricochet.Game.Tests.Level.LevelFixture;

namespace Ricochet.Game.Tests.Level;

public sealed class LevelStartTests
{
    /// <summary>
    /// A stage holds 60 levels, and the cases sit on its edges. Level 60 is still stage 1, level 61
    /// gives 61 - 60 = 1 in stage 2, and level 240 gives 240 - 180 = 60 in stage 4. The dialog
    /// pairs the stage with the unreduced number.
    /// </summary>
    [Theory]
    [InlineData(60, 1, "Level 1-60", "Level 1-60")]
    [InlineData(61, 2, "Level 2-1", "Level 2-61")]
    [InlineData(240, 4, "Level 4-60", "Level 4-240")]
    public void The_level_label_shows_the_number_in_the_stage_and_the_info_dialog_the_global_one(int level, int stage, string label, string info)
    {
        var run = Start(Map(Spot(), Shurikens(1)), level);
        Assert.Equal(stage, GameController.currentWorld);
        Assert.Equal(label, run.Controller.lblCurrentLevel!.Text);
        // The argument true includes inactive objects, which is needed because the info dialog is
        // closed at the start.
        Assert.Equal(info, run.Controller.dialogLevelInfoLevel!.GetComponentInChildren<Engine.UI.UILabel>(true)!.Text);
    }

    [Fact]
    public void Enemies_keep_their_template_scale_and_everything_else_takes_the_level_scale()
    {
        // Both objects ask for scale 2, so the difference comes only from their kind: the wall
        // takes it and the enemy keeps EnemyScale. The enemy template has to be registered before
        // the map that names it is loaded.
        var run = Start(Map(Spot(), Obj("Wall", 0f, 0f, 2f, 2f), Obj("TestEnemy", 3f, 0f, 2f, 2f)), beforeLoad: TestTemplates.AddEnemy);
        var children = SceneObject.Find(GameController.MAP_OBJECTS)!.Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(new Vector3(2f, 2f, 1f), children.Single(c => c.Tag == GameTags.Wall).Transform.LocalScale);
        Assert.Equal(TestTemplates.EnemyScale, children.Single(c => c.Tag == GameTags.Enemy).Transform.LocalScale);
        Assert.Equal(1, run.Controller.totalEnemyCount);
    }

    [Fact]
    public void The_bar_takes_the_weapons_in_the_order_of_the_level_objects_and_ends_with_the_add_more_button()
    {
        // The dynamite stands before the throwing spot and the shurikens after it, which shows
        // that other objects between weapons do not disturb their order. The bar gets four
        // entries, but totalWeapon stays 3 because the button is not counted.
        var run = Start(Map(Obj("LE_Dynamite", 0f, 5f), Spot(), Obj("LE_SingleShuriken", 1f, 5f), Obj("LE_SingleShuriken", 2f, 5f)));
        run.Host.RunFrames(10);
        var bar = run.Controller.grid_AvailableWeapons!.Transform.Children.Select(c => c.SceneObject.GetComponent<Weapon>()!.weaponType);
        Assert.Equal([Weapon.WEAPON_TYPE.DYNAMITE, Weapon.WEAPON_TYPE.SHURIKEN, Weapon.WEAPON_TYPE.SHURIKEN, Weapon.WEAPON_TYPE.ADD_MORE], bar);
        Assert.Equal(3, run.Controller.totalWeapon);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void Only_a_level_with_fewer_than_five_weapons_starts_with_the_add_more_button(int weapons, bool addMore)
    {
        var run = Start(Map(Spot(), Shurikens(weapons)));
        // The button is told apart from the weapons by its Buttons tag. Four weapons are the most
        // that still bring it up at the start.
        Assert.Equal(addMore, run.Controller.grid_AvailableWeapons!.Transform.Children.Any(c => c.SceneObject.Tag == GameTags.Buttons));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 180f)]
    public void The_ninja_stands_on_the_ground_of_the_spot_and_faces_the_way_the_spot_says(bool faceLeft, float yAngle)
    {
        var run = Start(Map(Spot(-6f, -2f, faceLeft), Shurikens(1)));
        var player = run.Controller.playerObject!;
        Assert.Equal(yAngle, player.Transform.EulerAngles.Y);
        // The ninja is placed at playerGround, which lies lower than playerPosition, the point
        // that aiming is measured from.
        Assert.Equal(run.Controller.playerGround!.Position, player.Transform.Position);
        Assert.True(player.Transform.Position.Y < run.Controller.playerPosition!.Position.Y);
    }

    [Fact]
    public void The_level_info_dialog_shows_the_best_score_and_the_stars_won()
    {
        var run = Start(Map(Spot(), Shurikens(1)), 7, progress: _ =>
        {
            GameConstant.setLevelHighScore(7, 4200);
            GameConstant.setLevelStatus(7, 2);
        });
        var c = run.Controller;
        // The dialog is filled in at the start although it stays closed, so its labels can be read
        // without opening it. A status of 2 becomes the sprite name "2star".
        Assert.Equal("4200", c.dialogLevelInfoScore!.GetComponent<Engine.UI.UILabel>()!.Text);
        Assert.Equal("2star", c.dialogLevelInfoStars!.GetComponent<Engine.UI.UISprite>()!.SpriteName);
        Assert.False(c.dialogLevelInfo!.ActiveSelf);
        Assert.True(c.isStarted);
    }

    [Fact]
    public void The_character_in_use_sets_the_skin_and_the_ability()
    {
        // Both statuses are set to 1, and golden must be chosen for the ability and the skin
        // alike.
        var run = Start(Map(Spot(), Shurikens(1)), progress: _ =>
        {
            GameConstant.setStatusGolden(1);
            GameConstant.setStatusGhost(1);
        });
        Assert.Equal(PlayerController.PlayerAbility.GOLDEN, GameController.currentAbility);
        Assert.Equal("golden", run.Controller.playerObject!.GetComponent<PlayerController>()!.Animation!.Skeleton.Skin!.Name);
    }

    [Fact]
    public void A_level_file_that_cannot_be_read_builds_nothing_stores_nothing_and_its_panel_returns_to_level_select()
    {
        var store = new Progress.RecordingStore();
        // A count is never -1, so the comparison at the end cannot pass if the callback did not
        // run.
        int writesBefore = -1;
        var run = Start("{ \"levelObjects\": [ { \"template\": \"../../secret\" } ] }", 9, store, beforeLoad: host =>
        {
            TestTemplates.AddLevelSelect(host);
            // Counted here, after Start has stored the tutorial flags, so that only writes made by
            // the failed load or by leaving the panel can change the number.
            writesBefore = store.Log.Count(l => l.StartsWith("set", StringComparison.Ordinal));
        });
        run.Host.RunFrames(2);
        Assert.Contains("memory:9.json", LevelProblems.Last);
        Assert.True(run.Controller.dialogLevelProblem!.ActiveSelf);
        run.Controller.toLevelSelect();
        run.Host.Step();
        Assert.Equal(TestTemplates.LevelSelect, Scenes.ActiveScene);
        Assert.Equal(writesBefore, store.Log.Count(l => l.StartsWith("set", StringComparison.Ordinal)));
        // The next level still reads -1, so the failed load of level 9 has not changed its entry.
        Assert.Equal(-1, GameConstant.getLevelStatus(10));
    }
}
