namespace Snacklift.Storage;

/// <summary>
/// The lock file that keeps a second copy of the game off a data folder. It is held open without
/// sharing for the life of the store; on Linux that is a flock, which the kernel drops when the
/// process dies, so a file left by a killed copy does not block.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    private readonly FileStream stream;

    private StoreLock(FileStream stream) => this.stream = stream;

    /// <summary>Path of the lock file.</summary>
    public string Path => stream.Name;

    /// <summary>Takes the lock, or returns null when another opener holds it. Other errors throw.</summary>
    public static StoreLock? TryAcquire(string path)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IoErrors.IsSharingViolation(e))
        {
            return null;
        }

        try
        {
            // The owner's process id, for a person looking at the folder.
            stream.SetLength(0);
            var text = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
            stream.Write(text);
            stream.Flush();
        }
        catch (IOException)
        {
            // The lock is what matters; the note is a courtesy (the disk may be full).
        }

        return new StoreLock(stream);
    }

    public void Dispose() => stream.Dispose();
}
