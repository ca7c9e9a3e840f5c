namespace Ricochet.Engine;

/// <summary>
/// Named layers (0 to 31) and the layer collision matrix of one engine. Layer 0 is "Default". The game names
/// its layers and sets the matrix in one place at start-up; physics reads the matrix on every layer change.
/// </summary>
public sealed class LayerTable
{
    public const int Count = 32;
    private readonly string?[] names = new string?[Count];
    private readonly uint[] masks = new uint[Count];

    public LayerTable()
    {
        names[0] = "Default";
        Array.Fill(masks, uint.MaxValue);
    }

    /// <summary>Raised after the matrix changes, so the physics world can refresh its filters.</summary>
    public event Action? MatrixChanged;

    public void Define(int index, string name)
    {
        if (index <= 0 || index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        names[index] = name;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        throw new ArgumentException($"No layer named '{name}'.");
    }

    public string NameOf(int index) => index is >= 0 and < Count ? names[index] ?? index.ToString() : index.ToString();

    public bool Collide(int a, int b) => (masks[a] & (1u << b)) != 0;

    /// <summary>Sets whether two layers collide (symmetric).</summary>
    public void SetCollision(int a, int b, bool collide)
    {
        if (collide) { masks[a] |= 1u << b; masks[b] |= 1u << a; }
        else { masks[a] &= ~(1u << b); masks[b] &= ~(1u << a); }
        MatrixChanged?.Invoke();
    }

    public void SetCollision(string a, string b, bool collide) => SetCollision(IndexOf(a), IndexOf(b), collide);

    /// <summary>Bit mask of the layers that <paramref name="layer"/> collides with.</summary>
    public uint MaskOf(int layer) => masks[layer];
}

/// <summary>The running engine's layers, for game code.</summary>
public static class Layers
{
    private static LayerTable Table => EngineContext.Current.Layers;

    public static int IndexOf(string name) => Table.IndexOf(name);
    public static string NameOf(int index) => Table.NameOf(index);
    public static bool Collide(int a, int b) => Table.Collide(a, b);
    public static void Define(int index, string name) => Table.Define(index, name);
    public static void SetCollision(string a, string b, bool collide) => Table.SetCollision(a, b, collide);
}
