/*
 * Checks that MakeRoom grows the store's table ahead of time, so that storing new keys afterwards
 * allocates no memory. Fresh builds a store with room for the keys, and SetAll is the work whose
 * allocation is measured.
 */
using Ricochet.Engine.Storage;
using Ricochet.Engine.Tests.Core;

namespace Ricochet.Engine.Tests.Storage;

public class StoreRoomTests
{
    /// <summary>
    /// Built once up front, so that making the key strings does not count as allocation by the
    /// store.
    /// </summary>
    private static readonly string[] Keys = Enumerable.Range(1, 8).Select(i => "levelStatus" + i).ToArray();

    [Fact]
    public void Keys_stored_into_room_made_ahead_allocate_nothing_and_read_back()
    {
        // A fresh store per window: only the first write of a key can grow the table.
        SetAll(Fresh());
        InMemorySettingsStore last = null!;
        long least = SteadyAllocation.LeastOf(() =>
        {
            // The store is made outside the returned action, and kept in last so its values can be
            // read back afterwards.
            var store = last = Fresh();
            return () => SetAll(store);
        });
        Assert.Equal(0, least);
        Assert.Equal(500, last.GetInt("gold"));
        Assert.Equal(Keys.Length, last.GetInt(Keys[^1]));
    }

    private static InMemorySettingsStore Fresh()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("gold", 500);
        store.MakeRoom(Keys.Length);
        return store;
    }

    private static void SetAll(ISettingsStore store)
    {
        for (int i = 0; i < Keys.Length; i++) store.SetInt(Keys[i], i + 1);
    }
}
