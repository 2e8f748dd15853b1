using Snacklift.Engine.Storage;

namespace Snacklift.Storage;

/// <summary>One batch of changes that is now durable on disk.</summary>
/// <param name="Sequence">1 for the first batch committed since open, then counting up.</param>
/// <param name="Entries">Every key of the batch with the value committed for it.</param>
public sealed record CommittedBatch(long Sequence, IReadOnlyList<KeyValuePair<string, StoredValue>> Entries)
{
    /// <summary>The keys of the batch.</summary>
    public IEnumerable<string> Keys => Entries.Select(e => e.Key);
}
