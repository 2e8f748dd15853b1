namespace Snacklift.Storage;

/// <summary>
/// The lock file that keeps a second copy of the game off a data folder. It is held open without
/// sharing for the life of the store; on Linux that is a flock, which the kernel drops when the
/// process dies, so a file left by a killed copy does not block. A lock file that is a symbolic
/// link is refused, never followed: opening it would lock, and writing the note would cut, the
/// file it points to.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    private readonly FileStream stream;

    private StoreLock(FileStream stream) => this.stream = stream;

    /// <summary>Path of the lock file.</summary>
    public string Path => stream.Name;

    /// <summary>Takes the lock, or returns null when another opener holds it. Other errors throw.</summary>
    /// <exception cref="IOException">The lock file is a symbolic link, or the folder can't be used.</exception>
    public static StoreLock? TryAcquire(string path)
    {
        RefuseLink(path);
        FileStream stream;
        try
        {
            // Unbuffered, so a note that could not be written leaves nothing for the close to trip on.
            stream = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                Share = FileShare.None,
                BufferSize = 0,
            });
        }
        catch (IOException e) when (IoErrors.IsSharingViolation(e))
        {
            return null;
        }

        try
        {
            // A link put in its place while it opened: nothing is written through it.
            RefuseLink(path);
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        try
        {
            // The owner's process id, for a person looking at the folder.
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
        }
        catch (IOException)
        {
            // The lock is what matters; the note is a courtesy (the disk may be full).
        }

        return new StoreLock(stream);
    }

    public void Dispose()
    {
        try
        {
            stream.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered; a full disk can't make closing fail for real.
        }
    }

    private static void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget is { } target)
        {
            throw new IOException($"the lock file {path} is a symbolic link (to {target}); the game does not follow it. Remove it and start again.");
        }
    }
}
