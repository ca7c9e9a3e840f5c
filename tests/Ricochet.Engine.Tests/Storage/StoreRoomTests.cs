using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class StoreRoomTests
{
    private static readonly string[] Keys = Enumerable.Range(1, 8).Select(i => "levelStatus" + i).ToArray();

    [Fact]
    public void Keys_stored_into_room_made_ahead_allocate_nothing_and_read_back()
    {
        // A fresh store per window: only the first write of a key can grow the table.
        var stores = Enumerable.Range(0, 3).Select(_ =>
        {
            var store = new InMemorySettingsStore();
            store.SetInt("gold", 500);
            store.MakeRoom(Keys.Length);
            return store;
        }).ToArray();
        SetAll(stores[0]);
        long least = long.MaxValue;
        foreach (var store in stores.Skip(1))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            SetAll(store);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        Assert.Equal(500, stores[2].GetInt("gold"));
        Assert.Equal(Keys.Length, stores[2].GetInt(Keys[^1]));
    }

    private static void SetAll(ISettingsStore store)
    {
        for (int i = 0; i < Keys.Length; i++) store.SetInt(Keys[i], i + 1);
    }
}
