namespace Ricochet.Game.Data.Sounds;

/// <summary>How one clip of the bank is made: its name, whether it is a music loop, its renderer and its peak level.</summary>
internal sealed record SoundRecipe(string Name, bool IsMusic, Func<double, float[]> Render, double Peak);
