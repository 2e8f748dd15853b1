using Snacklift.Engine.Diagnostics;

namespace Snacklift.Toolkit.Data;

/// <summary>
/// Saves objects to files and loads them back, plainly (in <see cref="DataStoreSettings.PersistentDataFolder"/>)
/// or enciphered with <see cref="Encrypt"/> and the settings' pass phrase (in
/// <see cref="DataStoreSettings.ApplicationDataFolder"/>); a file is the name plus ".dat". Objects
/// are JSON (see <see cref="SaveFormat"/>): the typed operations take any type the caller names,
/// the <see cref="object"/> ones only the types registered with <see cref="Register{T}"/>, whose
/// short names the files carry. Failures are not thrown but logged, and come back as false or none;
/// a failed save leaves the previous file as it was.
/// </summary>
public static class DataStore
{
    private const string Saved = "Data saved  Succesfully. (Vantri.Data)";
    private const string SaveFailed = "Data saved faild. (Vantri.Data)";
    private const string NotFound = "File not found. (Vantri.Data)";
    private const string Loaded = "Data Load Succesfully. (Vantri.Data)";
    private const string LoadFailed = "Data Load field. (Vantri.Data)";

    /// <summary>The current runtime's folders and pass phrase.</summary>
    public static DataStoreSettings Settings => ToolkitRuntime.State<DataStoreSettings>();

    /// <summary>Lets objects of <typeparamref name="T"/> be saved and loaded as plain objects, named <paramref name="shortName"/> in their files.</summary>
    /// <exception cref="ArgumentException">The name is not a short name, or the name or the type is registered otherwise already.</exception>
    public static void Register<T>(string shortName) => ToolkitRuntime.State<DataTypeRegistry>().Register(typeof(T), shortName);

    /// <summary>Saves <paramref name="obj"/>, of a registered type, to the plain file.</summary>
    public static bool Save(object obj, string fileName) => SavePlain(obj, typeof(object), fileName);

    /// <summary>Saves <paramref name="obj"/> as a <typeparamref name="T"/> to the plain file.</summary>
    public static bool Save<T>(T obj, string fileName) => SavePlain(obj, typeof(T), fileName);

    /// <summary>The object of a registered type in the plain file, or null.</summary>
    public static object? Load(string fileName) => LoadPlain(typeof(object), fileName);

    /// <summary>The <typeparamref name="T"/> in the plain file, or the default.</summary>
    public static T? Load<T>(string fileName) => LoadPlain(typeof(T), fileName) is T value ? value : default;

    /// <summary>Saves <paramref name="obj"/>, of a registered type, enciphered.</summary>
    public static bool SaveWithEncrytion(object obj, string fileName) => SaveEnciphered(obj, typeof(object), fileName);

    /// <summary>Saves <paramref name="obj"/> as a <typeparamref name="T"/>, enciphered.</summary>
    public static bool SaveWithEncrytion<T>(T obj, string fileName) => SaveEnciphered(obj, typeof(T), fileName);

    /// <summary>The object of a registered type in the enciphered file, or null.</summary>
    public static object? LoadWithEncrytion(string fileName) => LoadEnciphered(typeof(object), fileName);

    /// <summary>The <typeparamref name="T"/> in the enciphered file, or the default.</summary>
    public static T? LoadWithEncrytion<T>(string fileName) => LoadEnciphered(typeof(T), fileName) is T value ? value : default;

    private static DataTypeRegistry Types => ToolkitRuntime.State<DataTypeRegistry>();

    private static bool SavePlain(object? obj, Type declared, string fileName)
    {
        try
        {
            var path = SaveFile.PathOf(Settings.PersistentDataFolder, fileName, nameof(DataStoreSettings.PersistentDataFolder));
            SaveFile.WriteWhole(path, SaveFormat.Write(obj, declared, declared == typeof(object), Types));
            Log.Write(Saved);
            return true;
        }
        catch (Exception)
        {
            Log.Write(SaveFailed);
            return false;
        }
    }

    private static object? LoadPlain(Type expected, string fileName)
    {
        try
        {
            var path = SaveFile.PathOf(Settings.PersistentDataFolder, fileName, nameof(DataStoreSettings.PersistentDataFolder));
            if (!File.Exists(path))
            {
                Log.Write(NotFound);
                return null;
            }

            var value = SaveFormat.Read(File.ReadAllBytes(path), expected, Types);
            Log.Write(Loaded);
            return value;
        }
        catch (Exception)
        {
            Log.Write(LoadFailed);
            return null;
        }
    }

    private static bool SaveEnciphered(object? obj, Type declared, string fileName)
    {
        try
        {
            var settings = Settings;
            var path = SaveFile.PathOf(settings.ApplicationDataFolder, fileName, nameof(DataStoreSettings.ApplicationDataFolder));
            var plain = SaveFormat.Write(obj, declared, declared == typeof(object), Types);
            SaveFile.WriteWhole(path, Encrypt.EncryptBytes(plain, settings.PassPhrase));
            Log.Write(Saved);
            return true;
        }
        catch (Exception error)
        {
            Log.Write(SaveFailed + error.Message);
            return false;
        }
    }

    private static object? LoadEnciphered(Type expected, string fileName)
    {
        try
        {
            var settings = Settings;
            var path = SaveFile.PathOf(settings.ApplicationDataFolder, fileName, nameof(DataStoreSettings.ApplicationDataFolder));
            if (!File.Exists(path))
            {
                Log.Write(NotFound);
                return null;
            }

            var plain = Encrypt.DecryptBytes(File.ReadAllBytes(path), settings.PassPhrase);
            var value = SaveFormat.Read(plain, expected, Types);
            Log.Write(Loaded);
            return value;
        }
        catch (Exception error)
        {
            Log.Write(LoadFailed + error.Message);
            return null;
        }
    }
}
