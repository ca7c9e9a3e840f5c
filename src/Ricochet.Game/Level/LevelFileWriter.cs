/*
 * Builds the JSON layout by hand and leaves only the template names and number triples to the
 * serializer, which keeps quoting and number format valid. It applies no limits itself: object
 * count, ranges and the single throwing spot are checked when the text is loaded.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Ricochet.Game.Level;

/// <summary>Writes level data in the form <see cref="LevelLoader"/> reads, one object per line.</summary>
public static class LevelFileWriter
{
    public static string ToJson(AssetLevelData data)
    {
        var objects = data.GetAllObjects() ?? [];
        var text = new StringBuilder("{ \"").Append(LevelLoader.LEVEL_OBJECTS).Append("\": [");
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            text.Append(i == 0 ? "\n" : ",\n")
                .Append("  { \"template\": ").Append(JsonSerializer.Serialize(o.template, LevelJsonContext.Default.String))
                .Append(", \"position\": ").Append(Vector(o.position))
                .Append(", \"rotation\": ").Append(Vector(o.rotation))
                .Append(", \"scale\": ").Append(Vector(o.scale))
                .Append(" }");
        }
        // An empty level closes its list on the same line; otherwise the bracket gets its own.
        return text.Append(objects.Count == 0 ? "] }\n" : "\n] }\n").ToString();
    }

    private static string Vector(Vector3 v) => JsonSerializer.Serialize(new[] { v.X, v.Y, v.Z }, LevelJsonContext.Default.SingleArray);
}
