using Snacklift.Game.Data;

namespace Snacklift.Game.Content;

/// <summary>Reads the text files the game ships with.</summary>
internal static class ContentFiles
{
    /// <summary>The file at <paramref name="folder"/>/<paramref name="fileName"/> as a text resource.</summary>
    /// <param name="fault">Makes the exception for a missing or unreadable file from its message.</param>
    public static TextAsset Read(string folder, string fileName, Func<string, Exception> fault)
    {
        var path = Path.Combine(folder, fileName);
        try
        {
            return new TextAsset(fileName, File.ReadAllText(path));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw fault($"{fileName}: the file is missing; it was looked for at {path}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw fault($"{fileName}: the file cannot be read ({error.Message}).");
        }
    }
}
