using Ricochet.Engine;
using Ricochet.Game.Level;

namespace Ricochet.Game.Data.Templates;

/// <summary>Score and gold pop-ups: each template shows its own number and rises away.</summary>
public static class PopupTemplates
{
    public static readonly int[] Scores = [1000, 1200, 2000, 2400, 3000, 3600];

    public const string Gold = "GoldPopup";

    public static string ScoreName(int score) => "Score" + score.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register(TemplateRegistry registry)
    {
        foreach (int score in Scores)
            registry.Register(new ObjectTemplate(ScoreName(score), obj =>
            {
                obj.AddComponent<ScoreText>();
                Looks.PopupLooks.Score(obj, score);
                Rise(obj);
            }));
        registry.Register(new ObjectTemplate(Gold, obj =>
        {
            obj.AddComponent<ScoreText>();
            Looks.PopupLooks.Gold(obj);
            Rise(obj);
        }));
    }

    /// <summary>The rise, built with the pop-up (so one built ahead shows without allocating) and started when it is placed.</summary>
    private static void Rise(SceneObject obj) => obj.AddComponent<Ricochet.Engine.UI.TweenPosition>().Enabled = false;
}
