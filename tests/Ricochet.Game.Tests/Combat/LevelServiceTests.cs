using System.Numerics;
using Ricochet.Engine;
using Ricochet.Engine.Hosting;
using Ricochet.Game.Combat;
using Ricochet.Game.Data;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;
using Ricochet.Game.Props;

namespace Ricochet.Game.Tests.Combat;

/// <summary>A level's objects report to the running level's service, whoever it is; here a stand-in for the controller.</summary>
public sealed class LevelServiceTests
{
    /// <summary>
    /// Writes one text line per call. Positions are left out, so the tests do not depend on where a
    /// pop-up appears.
    /// </summary>
    private sealed class StandIn : ILevelService
    {
        public List<string> Log { get; } = new();
        public void addScore(int score) => Log.Add($"score {score}");
        public void addGold(int amount) => Log.Add($"gold {amount}");
        public void showScoreOnScene(int score, Vector3 position) => Log.Add($"score pop-up {score}");
        public void showGoldOnScene(int gold, Vector3 position) => Log.Add($"gold pop-up {gold}");
        public void checkWin() => Log.Add("win check");
        public void shakeCam() => Log.Add("shake");
    }

    /// <summary>
    /// No GameController is created, so any report has to arrive through the service installed
    /// here.
    /// </summary>
    private static (HeadlessHost Host, TemplateRegistry Templates, StandIn Level) World()
    {
        var host = new HeadlessHost();
        GameLayers.Configure(host.Context.Layers);
        var templates = new TemplateRegistry();
        CombatTemplates.Register(templates);
        HostageTemplate.Register(templates);
        var level = new StandIn();
        LevelService.Use(level);
        return (host, templates, level);
    }

    [Fact]
    public void A_freed_hostage_reports_its_score_and_asks_for_the_win_check()
    {
        var (host, templates, level) = World();
        var hostage = templates.Get(HostageTemplate.Name).Instantiate(Vector3.Zero, Vector3.Zero).GetComponent<Hostage>()!;
        host.Step();

        hostage.winAnimation();

        // Comparing the whole list also proves what did not happen: no gold and no pop-ups, and
        // the score comes before the win check.
        Assert.Equal([$"score {hostage.score}", "win check"], level.Log);
    }

    [Fact]
    public void A_bomb_box_going_off_shakes_the_level_and_outside_a_level_nothing_is_reported()
    {
        var (host, templates, level) = World();
        templates.Get(PropTemplates.BombBox).Instantiate(Vector3.Zero, Vector3.Zero).GetComponent<BombBox>()!.delayedBlow();
        Assert.Equal(["shake"], level.Log);

        // Null means no level is running. The second box must go off without throwing, and the log
        // must still hold just the first box's shake.
        LevelService.Use(null);
        var outside = templates.Get(PropTemplates.BombBox).Instantiate(new Vector3(3f, 0f, 0f), Vector3.Zero).GetComponent<BombBox>()!;
        host.Step();
        outside.delayedBlow();
        Assert.Equal(["shake"], level.Log);
    }
}
