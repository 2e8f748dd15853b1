using Snacklift.Toolkit.Data;

namespace Snacklift.Desktop.Hosting;

/// <summary>
/// Where the toolkit's data store keeps its files on the desktop: plain ones in the data folder,
/// enciphered ones in its "app-data" folder (the install folder may not be writable). The pass
/// phrase of the enciphered files comes from the environment when set there, else its default.
/// </summary>
internal static class DataStoreSetup
{
    /// <summary>The environment variable that sets the pass phrase of the enciphered files.</summary>
    public const string PassPhraseVariable = "SNACKLIFT_DATA_PASS_PHRASE";

    public static DataStoreSettings For(string dataFolder, Func<string, string?> environment)
    {
        var settings = DataStoreSettings.ForDataFolder(dataFolder);
        if (environment(PassPhraseVariable) is { Length: > 0 } phrase)
        {
            settings.PassPhrase = phrase;
        }

        return settings;
    }
}
