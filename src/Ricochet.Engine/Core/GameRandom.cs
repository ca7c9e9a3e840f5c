namespace Ricochet.Engine;

/// <summary>The one seedable random source of a running engine, so a headless run repeats exactly.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed) => random = new Random(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Integer in [minInclusive, maxExclusive).</summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>Float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public float Value => (float)random.NextDouble();
}

/// <summary>The running engine's random source, for game code.</summary>
public static class GameRandom
{
    public static int Range(int minInclusive, int maxExclusive) => EngineContext.Current.Random.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => EngineContext.Current.Random.Range(min, max);
    public static float Value => EngineContext.Current.Random.Value;
}
