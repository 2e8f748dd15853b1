namespace Snacklift.Toolkit.Data;

/// <summary>The file of a save: its path from a folder and a file name, and a write that never leaves half a file.</summary>
internal static class SaveFile
{
    private const string Extension = ".dat";

    /// <summary>
    /// The path of <paramref name="fileName"/> + ".dat" in <paramref name="folder"/>. The name must
    /// be a plain file name: a name that would reach outside the folder is refused.
    /// </summary>
    /// <exception cref="DataStoreException">No folder is set, or the name is not a plain file name.</exception>
    public static string PathOf(string? folder, string fileName, string folderSetting)
    {
        if (string.IsNullOrEmpty(folder))
        {
            throw new DataStoreException($"No folder is set for these files (DataStoreSettings.{folderSetting}).");
        }

        if (string.IsNullOrEmpty(fileName) || fileName is "." or ".." || fileName.AsSpan().IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || fileName.Contains('/') || fileName.Contains('\\'))
        {
            throw new DataStoreException($"'{fileName}' is not a plain file name: it must not be empty, name a folder or hold a path separator.");
        }

        return Path.Combine(folder, fileName + Extension);
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> as the whole of <paramref name="path"/>: first to a file beside
    /// it, flushed to the disk, then renamed over it, so a failed save leaves the previous file whole.
    /// </summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var aside = path + ".tmp";
        try
        {
            using (var stream = new FileStream(aside, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(aside, path, overwrite: true);
        }
        catch
        {
            TryDelete(aside);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What could not be written could not be removed either; the next save replaces it.
        }
    }
}
