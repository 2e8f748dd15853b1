/*
 * Checks that the in-memory store hands out a snapshot detached from itself, and that replacing
 * its contents drops keys missing from the given dictionary.
 */
using Snacklift.Engine.Storage;

namespace Snacklift.Engine.Tests.Storage;

public sealed class MemoryKeyValueStoreTests
{
    [Fact]
    public void A_snapshot_is_a_copy_and_replacing_all_leaves_exactly_the_given_keys()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("coins", 3);
        store.SetString("name", "Kim");
        var snapshot = store.Snapshot();
        snapshot["coins"] = StoredValue.Of(99);
        Assert.Equal(3, store.GetInt("coins"));

        store.ReplaceAll(new Dictionary<string, StoredValue> { ["size"] = StoredValue.Of(1.5f), ["coins"] = StoredValue.Of(4) });

        // Sorted first, so the check doesn't rest on the order in which the store lists its keys.
        Assert.Equal(["coins", "size"], store.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(4, store.GetInt("coins"));
        Assert.False(store.HasKey("name"));

        // Its own snapshot given back changes nothing.
        store.ReplaceAll(store.Snapshot());
        Assert.Equal(2, store.Count);
    }
}
