namespace Snacklift.Toolkit.Data;

/// <summary>Why the data store refused a save or a load; its message completes the store's log line.</summary>
internal sealed class DataStoreException : Exception
{
    public DataStoreException(string message)
        : base(message)
    {
    }

    public DataStoreException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
