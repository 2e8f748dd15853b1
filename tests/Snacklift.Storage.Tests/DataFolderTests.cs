
/*
 * Checks how the data folder is chosen for each platform, with the environment and the system's
 * special folders passed in as functions so every row runs on any machine.
 */
namespace Snacklift.Storage.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// On Unix an empty, missing or relative XDG_DATA_HOME falls back to HOME, and without HOME to
    /// the user profile. The Windows and macOS rows set both variables to show they are ignored.
    /// </summary>
    [Theory]
    [InlineData(DataPlatform.Unix, "/xdg/data", "/home/pat", "/xdg/data/snacklift")]
    [InlineData(DataPlatform.Unix, "", "/home/pat", "/home/pat/.local/share/snacklift")]
    [InlineData(DataPlatform.Unix, null, "/home/pat", "/home/pat/.local/share/snacklift")]
    [InlineData(DataPlatform.Unix, "relative/data", "/home/pat", "/home/pat/.local/share/snacklift")]
    [InlineData(DataPlatform.Unix, null, null, "/profile/.local/share/snacklift")]
    [InlineData(DataPlatform.Windows, "/xdg/data", "/home/pat", "/appdata/Snacklift")]
    [InlineData(DataPlatform.MacOS, "/xdg/data", "/home/pat", "/local-appdata/Snacklift")]
    internal void The_default_folder_follows_the_platform(DataPlatform platform, string? xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // Throws for other folders, so an unexpected lookup fails the test.
        string Special(Environment.SpecialFolder f) => f switch
        {
            Environment.SpecialFolder.ApplicationData => "/appdata",
            Environment.SpecialFolder.LocalApplicationData => "/local-appdata",
            Environment.SpecialFolder.UserProfile => "/profile",
            _ => throw new ArgumentOutOfRangeException(nameof(f)),
        };

        Assert.Equal(expected, DataFolder.Resolve("Snacklift", platform, name => env.GetValueOrDefault(name), Special));
    }
}
