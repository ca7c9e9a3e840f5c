using System.Globalization;
using System.Text;

namespace Ricochet.Game.Level;

/// <summary>Level files held as text: tests, and tools that check levels they have just made.</summary>
public sealed class InMemoryLevelSource : LevelSource
{
    private readonly Dictionary<int, string> files = new();

    public InMemoryLevelSource Set(int level, string json)
    {
        files[level] = json;
        return this;
    }

    public override string Describe(int level) => "memory:" + level.ToString(CultureInfo.InvariantCulture) + ".json";

    public override Stream Open(int level) =>
        files.TryGetValue(level, out var json)
            ? new MemoryStream(Encoding.UTF8.GetBytes(json), writable: false)
            : throw new FileNotFoundException("No such level.", Describe(level));
}
