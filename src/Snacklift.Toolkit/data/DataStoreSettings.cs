namespace Snacklift.Toolkit.Data;

/// <summary>
/// Where the data store keeps its files and the pass phrase of its enciphered ones, per runtime
/// (see <see cref="DataStore.Settings"/>). The host sets the folders from its data folder; until
/// then saves and loads are refused with their log lines.
/// </summary>
public sealed class DataStoreSettings
{
    /// <summary>The pass phrase used unless another is set.</summary>
    public const string DefaultPassPhrase = "57308642";

    /// <summary>The enciphered files' folder inside the data folder (see <see cref="ForDataFolder"/>).</summary>
    public const string ApplicationFolderName = "app-data";

    private string passPhrase = DefaultPassPhrase;

    /// <summary>The pass phrase of the enciphered files; a non-empty text.</summary>
    public string PassPhrase
    {
        get => passPhrase;
        set => passPhrase = string.IsNullOrEmpty(value)
            ? throw new ArgumentException("The data store's pass phrase must not be empty.", nameof(value))
            : value;
    }

    /// <summary>The per-user, writable folder of the plain files, or null when not set.</summary>
    public string? PersistentDataFolder { get; init; }

    /// <summary>The folder of the enciphered files, or null when not set.</summary>
    public string? ApplicationDataFolder { get; init; }

    /// <summary>Plain files in <paramref name="dataFolder"/>, enciphered ones in its "app-data" folder.</summary>
    public static DataStoreSettings ForDataFolder(string dataFolder) => new()
    {
        PersistentDataFolder = dataFolder,
        ApplicationDataFolder = Path.Combine(dataFolder, ApplicationFolderName),
    };
}
