using Snacklift.Engine.Storage;
using Snacklift.Storage;

namespace Snacklift.Desktop.Tests;

/// <summary>The player's save in a data folder, opened while the game is not running.</summary>
internal static class SaveFile
{
    /// <summary>Writes values into the save of <paramref name="folder"/> (made when missing) before a run.</summary>
    public static void Write(string folder, Action<IKeyValueStore> write)
    {
        using var opened = Open(folder);
        var store = opened.Store!;
        write(store);
        store.Flush();
        store.Dispose();
    }

    /// <summary>Reads the save of <paramref name="folder"/> after a run.</summary>
    public static T Read<T>(string folder, Func<IKeyValueStore, T> read)
    {
        using var opened = Open(folder);
        var store = opened.Store!;
        try
        {
            return read(store);
        }
        finally
        {
            store.Dispose();
        }
    }

    private static StoreOpenResult Open(string folder)
    {
        var opened = SqliteKeyValueStore.Open(new StoreOptions { Folder = folder, ProductName = "Snacklift" });
        if (opened.Status != StoreOpenStatus.Ready || opened.Store is null)
        {
            throw new InvalidOperationException($"The save in {folder} did not open: {opened.Status}, {opened.Message}");
        }

        return opened;
    }
}
