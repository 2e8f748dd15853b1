/*
 * Holds typed values in one dictionary that the setters write and the getters read directly, so a
 * change is visible at once and nothing outlives the object.
 */
namespace Snacklift.Engine.Storage;

/// <summary>A store that lives only in memory: for tests and for a throwaway run.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <summary>Number of keys held, of every type.</summary>
    public int Count => values.Count;

    /// <summary>The keys held, in no particular order.</summary>
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>
    /// The kind must match and nothing is converted: after SetFloat("a", 2f), GetInt("a", 7)
    /// returns 7 although HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Integer ? v.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoredValueKind.Text ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => values[key] = StoredValue.Of(value);

    public void SetFloat(string key, float value) => values[key] = StoredValue.Of(value);

    public void SetString(string key, string value)
    {
        // Throws before the write, so a refused null leaves the key's old value in place.
        ArgumentNullException.ThrowIfNull(value);
        values[key] = StoredValue.Of(value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public StoredValueKind? KindOf(string key) => values.TryGetValue(key, out var v) ? v.Kind : null;

    /// <summary>
    /// Copying the dictionary is enough, because its values are immutable structs.
    /// </summary>
    public Dictionary<string, StoredValue> Snapshot() => new(values, StringComparer.Ordinal);

    public void ReplaceAll(IReadOnlyDictionary<string, StoredValue> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // Reads the whole argument before clearing, so an exception while enumerating it leaves
        // the old content intact.
        var copy = new Dictionary<string, StoredValue>(values, StringComparer.Ordinal);
        this.values.Clear();
        foreach (var (key, value) in copy)
        {
            this.values[key] = value;
        }
    }

    /// <summary>
    /// Nothing to hand over: each setter has already changed the dictionary.
    /// </summary>
    public void EndFrame()
    {
    }

    public void Flush()
    {
    }
}
