namespace Snacklift.Engine.Storage;

/// <summary>Where the player's data lives when the caller names no folder.</summary>
public static class DataFolder
{
    /// <summary>Name of the game's folder inside the platform's data folder.</summary>
    public const string AppFolderName = "snacklift";

    /// <summary>
    /// The player's data folder for this platform: <c>$XDG_DATA_HOME/snacklift</c> or
    /// <c>~/.local/share/snacklift</c> on Linux and other Unix systems, the application-data folder
    /// on Windows and macOS. The folder is not created here.
    /// </summary>
    public static string Default() =>
        Resolve(
            OperatingSystem.IsWindows() ? DataPlatform.Windows
                : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
                : DataPlatform.Unix,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath);

    /// <summary>The data folder for <paramref name="platform"/> from the given environment.</summary>
    internal static string Resolve(
        DataPlatform platform,
        Func<string, string?> environment,
        Func<Environment.SpecialFolder, string> specialFolder)
    {
        switch (platform)
        {
            case DataPlatform.Windows:
                return Path.Combine(specialFolder(Environment.SpecialFolder.ApplicationData), "Snacklift");
            case DataPlatform.MacOS:
                // .NET maps this to ~/Library/Application Support on macOS.
                return Path.Combine(specialFolder(Environment.SpecialFolder.LocalApplicationData), "Snacklift");
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
                    return Path.Combine(xdg, AppFolderName);
                var home = environment("HOME");
                if (string.IsNullOrEmpty(home))
                    home = specialFolder(Environment.SpecialFolder.UserProfile);
                return Path.Combine(home, ".local", "share", AppFolderName);
        }
    }
}
