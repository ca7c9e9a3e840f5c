using System.Numerics;
using Ricochet.Game.Data.Templates;
using Ricochet.Game.Level;

namespace Ricochet.Tools.Levels;

/// <summary>
/// A level being laid out: the closed frame (ground, ceiling, side walls), the throwing spot, the weapons
/// granted and whatever the motifs place, each motif in its own column of the field.
/// </summary>
public sealed class LevelLayout
{
    public const float Left = -LevelArea.Width / 2f, Right = LevelArea.Width / 2f;
    public const float Floor = -4.6f, Ceiling = 5.0f;
    private const float WallThickness = 0.4f;

    private readonly List<LevelObject> objects = [];
    private readonly List<string> weapons = [];

    private readonly bool mirrored;

    /// <summary>
    /// Motifs always lay out with the ninja on the left; a mirrored level is flipped left for right as it is
    /// written, and its ninja stands on the right facing left.
    /// </summary>
    public LevelLayout(Vector2 spot, bool mirrored)
    {
        Spot = spot;
        this.mirrored = mirrored;
        Add(ThrowingSpot.TAG, spot.X, spot.Y);
        Add(LevelBoundsTemplates.Ground, 0f, Floor - 0.4f, 0f, LevelArea.Width, 0.8f);
        Add(LevelBoundsTemplates.Wall, 0f, Ceiling + WallThickness / 2f, 0f, LevelArea.Width, WallThickness);
        Add(LevelBoundsTemplates.Wall, Left + WallThickness / 2f, 0f, 0f, WallThickness, LevelArea.Height);
        Add(LevelBoundsTemplates.Wall, Right - WallThickness / 2f, 0f, 0f, WallThickness, LevelArea.Height);
    }

    public Vector2 Spot { get; }

    public IReadOnlyList<string> Weapons => weapons;

    /// <summary>The inner edges of the side walls.</summary>
    public static float InnerLeft => Left + WallThickness;

    public static float InnerRight => Right - WallThickness;

    public void Add(string template, float x, float y, float angle = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        if (mirrored)
        {
            x = -x;
            angle = -angle;
            template = template == ThrowingSpot.TAG ? ThrowingSpot.FACE_LEFT
                : template.EndsWith("Left", StringComparison.Ordinal) ? template[..^4] + "Right"
                : template.EndsWith("Right", StringComparison.Ordinal) ? template[..^5] + "Left" : template;
        }
        objects.Add(new LevelObject(template, new Vector3(Round(x), Round(y), 0f), new Vector3(0f, 0f, Round(angle)),
            new Vector3(Round(scaleX), Round(scaleY), 1f)));
    }

    /// <summary>Grants a weapon: its marker sits in the top-left corner, out of play.</summary>
    public void Grant(string marker)
    {
        weapons.Add(marker);
        Add(marker, InnerLeft + 0.3f + 0.3f * weapons.Count, Ceiling - 0.4f);
    }

    public AssetLevelData ToData()
    {
        var data = new AssetLevelData();
        foreach (var o in objects) data.Add(o);
        return data;
    }

    public string ToJson() => LevelFileWriter.ToJson(ToData());

    private static float Round(float v) => MathF.Round(v * 100f) / 100f;
}
