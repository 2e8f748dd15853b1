using Snacklift.Engine.Storage;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// The player's save as the runtime sees it while the save is still being opened: the scene is
/// built meanwhile (building reads nothing stored until its components are created), and the
/// first read or write waits for the opened save. Given up when the save can't be used, so a
/// build waiting on it ends.
/// </summary>
internal sealed class PendingStore : IKeyValueStore
{
    private readonly TaskCompletionSource<IKeyValueStore> opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private IKeyValueStore? store;

    /// <summary>The save is open: every use goes to <paramref name="ready"/> from now on.</summary>
    public void Open(IKeyValueStore ready) => opened.TrySetResult(ready);

    /// <summary>The save won't be opened: a use waiting for it fails with <paramref name="why"/>.</summary>
    public void GiveUp(string why) => opened.TrySetException(new InvalidOperationException(why));

    private IKeyValueStore Store => store ??= opened.Task.GetAwaiter().GetResult();

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public void SetString(string key, string value) => Store.SetString(key, value);

    public bool HasKey(string key) => Store.HasKey(key);

    public StoredValueKind? KindOf(string key) => Store.KindOf(key);

    public Dictionary<string, StoredValue> Snapshot() => Store.Snapshot();

    public void ReplaceAll(IReadOnlyDictionary<string, StoredValue> values) => Store.ReplaceAll(values);

    public void EndFrame() => Store.EndFrame();

    public void Flush() => Store.Flush();
}
