/*
 * Turns a level file into level data in stages: Load fetches the bytes under a size cap, Parse
 * makes a JSON document of them, and Read walks the object list, passing each entry to ReadObject
 * and its number triples to ReadVector. These three readers return null on success or a text for
 * the first problem found, which travels up unchanged until Parse adds the file name in front and
 * the full stop behind. The level is handed out only after the last check, so a caller never sees
 * a half-filled one.
 */
using System.Numerics;
using System.Text.Json;
using Ricochet.Engine.Storage;

namespace Ricochet.Game.Level;

/// <summary>
/// Reads and checks a level file: <c>{ "levelObjects": [ { "template": "WoodenBox", "position": [x, y, z],
/// "rotation": [x, y, z], "scale": [x, y, z] } ] }</c>. Templates are looked up by name among the registered
/// ones only, never used as paths. Any fault yields one message naming the file, and no level.
/// </summary>
public static class LevelLoader
{
    public const string LEVEL_OBJECTS = "levelObjects";

    public static LevelLoadResult Load(LevelSource source, int level, Func<string, bool> isTemplate)
    {
        string file = source.Describe(level);
        byte[]? bytes;
        try
        {
            using var stream = source.Open(level);
            bytes = ReadAtMost(stream, LevelFileLimits.MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this catch has to stand before the
            // broader one below.
            return LevelLoadResult.Fail($"Level file {file} was not found.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return LevelLoadResult.Fail($"Level file {file} cannot be read: {e.Message}");
        }
        if (bytes == null)
            return LevelLoadResult.Fail($"Level file {file} is larger than {LevelFileLimits.MaxFileBytes} bytes.");
        return Parse(file, bytes, isTemplate);
    }

    /// <summary>Checks a level file's bytes; <paramref name="file"/> names it in messages.</summary>
    public static LevelLoadResult Parse(string file, ReadOnlyMemory<byte> json, Func<string, bool> isTemplate)
    {
        JsonDocument document;
        try
        {
            // The parser rejects a leading byte order mark in raw UTF-8, so the mark is cut off
            // first.
            document = JsonDocument.Parse(SkipByteOrderMark(json));
        }
        catch (JsonException e)
        {
            return LevelLoadResult.Fail($"Level file {file} is not valid JSON: {e.Message}");
        }
        // The elements read from the document are valid only until it is disposed, so reading
        // finishes inside this block; the level keeps strings and floats of its own and outlives
        // it.
        using (document)
        {
            string? problem = Read(document.RootElement, isTemplate, out var level);
            return problem == null ? LevelLoadResult.Ok(level!) : LevelLoadResult.Fail($"Level file {file}: {problem}.");
        }
    }

    private static string? Read(JsonElement root, Func<string, bool> isTemplate, out AssetLevelData? level)
    {
        level = null;
        if (root.ValueKind != JsonValueKind.Object) return "the top level must be an object";
        if (!JsonText.IsWhole(root)) return "it holds broken text (a character escape that stands for no character)";
        if (!root.TryGetProperty(LEVEL_OBJECTS, out var list)) return $"\"{LEVEL_OBJECTS}\" is missing";
        if (list.ValueKind != JsonValueKind.Array) return $"\"{LEVEL_OBJECTS}\" must be a list";
        int count = list.GetArrayLength();
        // Checked before the entries are read, so an overlong list costs no further work; exactly
        // the maximum still passes.
        if (count > LevelFileLimits.MaxObjects) return $"it places {count} objects; at most {LevelFileLimits.MaxObjects} are allowed";

        var data = new AssetLevelData();
        // Keeps indices rather than a count so the message can point at the culprits: spots at 0
        // and 4 are reported as levelObjects[0], levelObjects[4].
        var spots = new List<int>();
        int index = 0;
        foreach (var element in list.EnumerateArray())
        {
            string at = $"{LEVEL_OBJECTS}[{index}]";
            string? problem = ReadObject(element, at, isTemplate, out var levelObject);
            if (problem != null) return problem;
            if (ThrowingSpot.IsSpotTemplate(levelObject!.template)) spots.Add(index);
            data.Add(levelObject);
            index++;
        }

        if (spots.Count == 0)
            return $"there is no throwing spot (an object of template \"{ThrowingSpot.TAG}\" or \"{ThrowingSpot.FACE_LEFT}\")";
        if (spots.Count > 1)
            return $"there are {spots.Count} throwing spots ({string.Join(", ", spots.Select(i => $"{LEVEL_OBJECTS}[{i}]"))}); a level needs exactly one";
        level = data;
        return null;
    }

    /// <summary>
    /// The template is checked before the numbers, and the first fault ends the reading. Properties
    /// with other names are ignored.
    /// </summary>
    private static string? ReadObject(JsonElement element, string at, Func<string, bool> isTemplate, out LevelObject? levelObject)
    {
        levelObject = null;
        if (element.ValueKind != JsonValueKind.Object) return $"{at} must be an object";
        if (!element.TryGetProperty("template", out var templateElement) || templateElement.ValueKind != JsonValueKind.String)
            return $"{at}.template must be a template name";
        string template = templateElement.GetString()!;
        if (!isTemplate(template)) return $"{at} names template {Quote(template)}, which does not exist";

        if (ReadVector(element, at, "position", LevelFileLimits.MaxCoordinate, out var position) is { } badPosition) return badPosition;
        if (ReadVector(element, at, "rotation", LevelFileLimits.MaxAngle, out var rotation) is { } badRotation) return badRotation;
        if (ReadVector(element, at, "scale", LevelFileLimits.MaxScale, out var scale) is { } badScale) return badScale;
        // Only the size counts, so a mirrored scale of -1 passes while 0.0005 fails. The z scale
        // has no lower bound and may be 0.
        if (MathF.Abs(scale.X) < LevelFileLimits.MinPlanarScale || MathF.Abs(scale.Y) < LevelFileLimits.MinPlanarScale)
            return $"{at}.scale must not shrink x or y below {LevelFileLimits.MinPlanarScale}";
        levelObject = new LevelObject(template, position, rotation, scale);
        return null;
    }

    /// <summary>
    /// Yields the vector only when all three numbers pass; on a problem it stays at zero. The limit
    /// applies to each component on its own, not to the vector's length.
    /// </summary>
    private static string? ReadVector(JsonElement owner, string at, string name, float limit, out Vector3 vector)
    {
        vector = default;
        string field = $"{at}.{name}";
        if (!owner.TryGetProperty(name, out var array)) return $"{field} is missing";
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() != 3) return $"{field} must be a list of three numbers";
        // The length check above guarantees exactly three items, so the index below cannot run
        // past the span.
        Span<float> values = stackalloc float[3];
        int i = 0;
        foreach (var item in array.EnumerateArray())
        {
            // A literal too large for a double, such as 1e999, can come back as infinity instead
            // of a failed read, hence the separate finite test.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out double value) || !double.IsFinite(value))
                return $"{field} must be a list of three finite numbers";
            // Compared as a double before the cast, so the narrowing to float cannot overflow. The
            // limit itself is allowed, on both sides of zero: for a position 1000 and -1000 pass,
            // 1000.5 does not.
            if (Math.Abs(value) > limit) return $"{field} holds {value}, beyond the allowed {limit}";
            values[i++] = (float)value;
        }
        vector = new Vector3(values[0], values[1], values[2]);
        return null;
    }

    /// <summary>The bytes of a stream, or null when it holds more than <paramref name="limit"/>.</summary>
    private static byte[]? ReadAtMost(Stream stream, int limit)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        // A read may return fewer bytes than asked for, so only a result of 0 means the end of the
        // stream.
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Tested before the chunk is stored, so the buffer never grows past the limit, and
            // without asking the stream for its length. A file of exactly the limit is accepted;
            // one more byte gives null.
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static ReadOnlyMemory<byte> SkipByteOrderMark(ReadOnlyMemory<byte> json) =>
        json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? json[3..] : json;

    /// <summary>A template name as it may safely appear in a message: escaped and cut short.</summary>
    private static string Quote(string name) => JsonSerializer.Serialize(name.Length > 64 ? name[..64] + "..." : name, LevelJsonContext.Default.String);
}
