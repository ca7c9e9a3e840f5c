using Ricochet.Engine;
using Ricochet.Game.Data.Looks.Kit;

namespace Ricochet.Game.Data.Looks.Stages;

/// <summary>What tops the stage's walls and floors.</summary>
public enum StageCap { Moss, Snow, Sand, Embers }

/// <summary>The colours of one stage: sky from top to horizon, far and near scenery, its stone, and an accent.</summary>
public sealed record StagePalette(
    string Name, Color SkyTop, Color SkyLow, Color Far, Color Near, Tone Stone, Color Mortar, Color Accent, Color Glow, StageCap Cap)
{
    public const int StageCount = 4;

    private static readonly StagePalette[] All =
    [
        new("Bamboo Forest", Color.FromHex("#CFE8B0"), Color.FromHex("#F7E9B0"), Color.FromHex("#8DBF74"), Color.FromHex("#3F7A3C"),
            Tone.Of("#8C8A72", 1.3f, 0.7f), Color.FromHex("#4E4C3C"), Color.FromHex("#D9483B"), Color.FromHex("#FFD98A"), StageCap.Moss),
        new("Snowy Peaks", Color.FromHex("#7FB2E6"), Color.FromHex("#E6F2FF"), Color.FromHex("#A9C3E3"), Color.FromHex("#5E7FA8"),
            Tone.Of("#8FA2B8", 1.35f, 0.7f), Color.FromHex("#4A5A70"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFFFFF"), StageCap.Snow),
        new("Desert Fort", Color.FromHex("#F2A65A"), Color.FromHex("#FFE3A6"), Color.FromHex("#E0A460"), Color.FromHex("#B86B32"),
            Tone.Of("#C9964F", 1.3f, 0.7f), Color.FromHex("#7A5428"), Color.FromHex("#E2592B"), Color.FromHex("#FFF0B0"), StageCap.Sand),
        new("Volcano Temple", Color.FromHex("#2A0F12"), Color.FromHex("#8E2A1C"), Color.FromHex("#4A1A16"), Color.FromHex("#1E0D0E"),
            Tone.Of("#4A4044", 1.45f, 0.65f), Color.FromHex("#1A1214"), Color.FromHex("#FF6A1E"), Color.FromHex("#FFB03A"), StageCap.Embers),
    ];

    /// <summary>The palette of a stage from 1 to 4; other numbers fall back to the nearest stage.</summary>
    public static StagePalette For(int stage) => All[Math.Clamp(stage, 1, StageCount) - 1];
}
