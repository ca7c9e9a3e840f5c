using System.Numerics;

namespace Ricochet.Engine;

/// <summary>
/// A named picture drawn by code: a size (its "pixel size" in the units it is used in) and a routine that draws
/// it centred on the origin. The game registers its sprites at start-up; widgets and visuals ask by name.
/// </summary>
public sealed class Sprite(string name, Vector2 size, Action<ICanvas, Affine2, Color> draw)
{
    public string Name { get; } = name;
    public Vector2 Size { get; } = size;

    public void Draw(ICanvas canvas, in Affine2 m, Color tint) => draw(canvas, m, tint);
}

/// <summary>Sprites by name, shared by every engine in the process (they hold no state).</summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    public static void Register(Sprite sprite)
    {
        lock (Gate) Sprites[sprite.Name] = sprite;
    }

    public static Sprite? Get(string? name)
    {
        if (name == null) return null;
        lock (Gate) return Sprites.TryGetValue(name, out var s) ? s : null;
    }

    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (Gate) return Sprites.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();
        }
    }
}
