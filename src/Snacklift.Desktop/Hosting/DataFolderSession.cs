namespace Snacklift.Desktop.Hosting;

/// <summary>The run's data folder: the player's, one named on the command line, or a fresh temporary one deleted on exit.</summary>
internal sealed class DataFolderSession : IDisposable
{
    private DataFolderSession(string path, bool temporary)
    {
        Path = path;
        IsTemporary = temporary;
    }

    /// <summary>Full path of the folder.</summary>
    public string Path { get; }

    public bool IsTemporary { get; }

    /// <param name="requested">A folder from the command line, or null.</param>
    /// <param name="temporary">Make a fresh temporary folder instead.</param>
    /// <param name="platformDefault">The platform's data folder, used when neither is given.</param>
    public static DataFolderSession Create(string? requested, bool temporary, Func<string> platformDefault)
    {
        if (temporary)
        {
            var path = Directory.CreateTempSubdirectory("snacklift-").FullName;
            return new DataFolderSession(path, temporary: true);
        }

        return new DataFolderSession(System.IO.Path.GetFullPath(requested ?? platformDefault()), temporary: false);
    }

    /// <summary>Deletes a temporary folder; a player's folder is left alone.</summary>
    public void Dispose()
    {
        if (!IsTemporary)
        {
            return;
        }

        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: the system cleans its temporary folder in time.
        }
    }
}
