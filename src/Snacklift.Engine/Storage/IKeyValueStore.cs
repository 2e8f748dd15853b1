namespace Snacklift.Engine.Storage;

/// <summary>
/// The player's persistent key-value store: integers, floats and text under string keys.
/// Every value carries its type; a key read as another type than it was written reads as absent.
/// Reads and writes are served from memory on the main thread; a persistent store makes the
/// changes durable behind the frame (see <see cref="EndFrame"/>).
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores an integer under <paramref name="key"/>, replacing a value of any type.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing a value of any type.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores text under <paramref name="key"/>, replacing a value of any type.</summary>
    void SetString(string key, string value);

    /// <summary>True when a value of any type is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>The type the value under <paramref name="key"/> was written with; null when absent.</summary>
    StoredValueKind? KindOf(string key);

    /// <summary>A copy of every value held, keyed by name; changes to it do not reach the store.</summary>
    Dictionary<string, StoredValue> Snapshot();

    /// <summary>
    /// Makes <paramref name="values"/> the whole content: every key not in it is removed, every key in
    /// it takes its value. A persistent store makes the replacement durable as one change, so a
    /// game ended halfway finds either the old content or the new, never a mix.
    /// </summary>
    void ReplaceAll(IReadOnlyDictionary<string, StoredValue> values);

    /// <summary>
    /// Called by the runtime once at the end of every frame: hands the keys changed since the last
    /// call to the store's writer. Never waits on the disk.
    /// </summary>
    void EndFrame();

    /// <summary>Makes every change so far durable before returning (on exit, or on demand).</summary>
    void Flush();
}
