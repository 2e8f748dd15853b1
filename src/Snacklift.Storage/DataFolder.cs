namespace Snacklift.Storage;

/// <summary>Where a game keeps its player's data on this platform.</summary>
public static class DataFolder
{
    /// <summary>
    /// The player's data folder of the game named <paramref name="productName"/> on this platform:
    /// <c>$XDG_DATA_HOME/name</c> or <c>~/.local/share/name</c> on Linux and other Unix systems, with
    /// the name in lower case; a folder with the name as it is under the application-data folder
    /// on Windows and macOS. The folder is not created here.
    /// </summary>
    public static string Default(string productName) =>
        Resolve(
            productName,
            OperatingSystem.IsWindows() ? DataPlatform.Windows
                : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
                : DataPlatform.Unix,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath);

    /// <summary>The data folder for <paramref name="platform"/> from the given environment.</summary>
    internal static string Resolve(
        string productName,
        DataPlatform platform,
        Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> specialFolder)
    {
        switch (platform)
        {
            case DataPlatform.Windows:
                return Path.Combine(specialFolder(Environment.SpecialFolder.ApplicationData), productName);
            case DataPlatform.MacOS:
                // .NET maps this to ~/Library/Application Support on macOS.
                return Path.Combine(specialFolder(Environment.SpecialFolder.LocalApplicationData), productName);
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var folderName = productName.ToLowerInvariant();
                var xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
                    return Path.Combine(xdg, folderName);
                var home = environment("HOME");
                if (string.IsNullOrEmpty(home))
                    home = specialFolder(Environment.SpecialFolder.UserProfile);
                return Path.Combine(home, ".local", "share", folderName);
        }
    }
}
