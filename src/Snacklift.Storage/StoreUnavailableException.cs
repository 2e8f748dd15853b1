namespace Snacklift.Storage;

/// <summary>The save file cannot be written for a reason found by our own checks, not by the disk.</summary>
internal sealed class StoreUnavailableException(StoreFaultKind kind, string message) : Exception(message)
{
    public StoreFaultKind Kind { get; } = kind;
}
