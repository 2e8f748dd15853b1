/*
 * Saves and loads objects through DataStore in a temporary folder and checks the returned value,
 * the bytes on disk and the exact log lines. Enciphered files go into an application subfolder,
 * plain ones directly into the folder, and both hold JSON with a registered short type name beside
 * the value. Failures come back as false or null with a log line, not as exceptions. Enciphered
 * operations add the reason to that line, while the plain ones tested here log the bare text.
 * xUnit builds a new instance for each test case, so folder, world and settings start afresh.
 */
using Snacklift.Toolkit.Data;

namespace Snacklift.Toolkit.Tests.Data;

public sealed class DataStoreTests : IDisposable
{
    /// <summary>
    /// These texts are compared character for character with the log, so their spelling and double
    /// space must match what DataStore writes.
    /// </summary>
    private const string Saved = "Data saved  Succesfully. (Vantri.Data)";
    private const string SaveFailed = "Data saved faild. (Vantri.Data)";
    private const string Loaded = "Data Load Succesfully. (Vantri.Data)";
    private const string LoadFailed = "Data Load field. (Vantri.Data)";
    private const string NotFound = "File not found. (Vantri.Data)";

    private readonly TempFolder folder = new();
    private readonly ToolkitWorld world = new();

    public DataStoreTests()
    {
        // The field initializers have already run, so the world exists and its services can be
        // pointed at the temporary folder before any save.
        world.Runtime.Services.Set(DataStoreSettings.ForDataFolder(folder.Path));
        DataStore.Register<Profile>("Profile");
        DataStore.Register<Badge>("Badge");
    }

    public sealed record Badge(string Title, bool Shiny);

    public sealed record Profile(string Name, int Level, double Best, Badge Badge);

    /// <summary>Public fields, as scene-style data classes have them.</summary>
    public sealed class Tally
    {
        /// <summary>
        /// Tally is left unregistered on purpose: typed saves must accept it and untyped ones must
        /// refuse it.
        /// </summary>
        public int taps;
        public string label = "";
    }

    /// <summary>Fails while being written.</summary>
    public sealed class Faulty
    {
        /// <summary>
        /// The serializer runs this getter in the middle of a save, and the exception's message
        /// should turn up behind the failure text.
        /// </summary>
        public int Value => throw new InvalidOperationException("the value cannot be read");
    }

    /// <summary>
    /// Records compare by value, nested badge included, so a loaded copy equals this one. The ë
    /// also puts a non-ASCII character through the round trip.
    /// </summary>
    private static readonly Profile Zoe = new("Zoë", 12, 81.5, new Badge("Lifter", true));

    /// <summary>
    /// Builds the expected path independently of DataStore, so a change of folder layout or
    /// extension shows up as a failing test.
    /// </summary>
    private string Enciphered(string name) => Path.Combine(folder.Path, DataStoreSettings.ApplicationFolderName, name + ".dat");

    private string Plain(string name) => folder.File(name + ".dat");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void An_enciphered_object_loads_back_equal_from_whole_blocks_and_the_same_object_makes_the_same_file()
    {
        Assert.True(DataStore.SaveWithEncrytion(Zoe, "profile"));
        var first = File.ReadAllBytes(Enciphered("profile"));
        // The cast selects the untyped call, which has to find the short name from the object's
        // runtime type. Its file must match the typed one byte for byte.
        DataStore.SaveWithEncrytion((object)Zoe, "profile");
        var second = File.ReadAllBytes(Enciphered("profile"));

        Assert.Equal(Zoe, DataStore.LoadWithEncrytion("profile"));
        Assert.Equal(Zoe, DataStore.LoadWithEncrytion<Profile>("profile"));
        // AES works in blocks of 16 bytes, so a whole ciphertext has a length divisible by 16.
        Assert.True(first.Length > 0 && first.Length % 16 == 0, $"{first.Length} bytes");
        Assert.Equal(first, second);
        Assert.Equal([Saved, Saved, Loaded, Loaded], world.Log.Lines);
        // No temporary file may remain beside the save once it has succeeded.
        Assert.False(File.Exists(Enciphered("profile") + ".tmp"));
    }

    [Fact]
    public void A_plain_object_round_trips_and_a_typed_save_needs_no_registration()
    {
        var tally = new Tally { taps = 7, label = "right half" };

        Assert.True(DataStore.Save(Zoe, "profile"));
        Assert.True(DataStore.Save(tally, "tally"));

        Assert.Equal(Zoe, DataStore.Load("profile"));
        var back = DataStore.Load<Tally>("tally");
        // Tally has no value equality, so its fields are compared one by one; a null result would
        // fail here too.
        Assert.Equal((7, "right half"), (back?.taps, back?.label));
        Assert.Contains("\"type\":\"Profile\"", File.ReadAllText(Plain("profile")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_not_found_and_loads_as_none()
    {
        Assert.Null(DataStore.Load("nothing"));
        Assert.Null(DataStore.LoadWithEncrytion<Profile>("nothing"));
        Assert.Equal([NotFound, NotFound], world.Log.Lines);
    }

    [Fact]
    public void A_plain_file_copied_among_the_enciphered_ones_is_refused_with_the_failure_text()
    {
        DataStore.Save(Zoe, "profile");
        // Nothing enciphered has been saved yet, so the subfolder has to be made before the copy.
        Directory.CreateDirectory(Path.GetDirectoryName(Enciphered("profile"))!);
        File.Copy(Plain("profile"), Enciphered("profile"));
        world.Log.Clear();

        Assert.Null(DataStore.LoadWithEncrytion("profile"));

        var line = Assert.Single(world.Log.Lines);
        Assert.StartsWith(LoadFailed, line, StringComparison.Ordinal);
        // The line must be longer than the bare failure text, which shows that a reason was added
        // without fixing its wording.
        Assert.True(line.Length > LoadFailed.Length, line);
    }

    [Theory]
    [InlineData("last byte flipped")]
    [InlineData("cut short")]
    [InlineData("wrong pass phrase")]
    public void A_damaged_or_foreign_ciphertext_is_refused_and_the_file_is_left_as_it_was(string damage)
    {
        DataStore.SaveWithEncrytion(Zoe, "profile");
        var path = Enciphered("profile");
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "last byte flipped":
                // Changing one ciphertext byte garbles the whole last block on decryption, and the
                // padding is in that block.
                bytes[^1] ^= 0x41;
                File.WriteAllBytes(path, bytes);
                break;
            case "cut short":
                // Dropping 5 bytes from a multiple of 16 leaves a partial block, which cannot be
                // deciphered.
                File.WriteAllBytes(path, bytes[..^5]);
                break;
            default:
                // The file stays intact here; the phrase changes after the save, so loading
                // derives a different key.
                DataStore.Settings.PassPhrase = "another phrase";
                break;
        }

        // Taken after the damage, so the final comparison proves that the refused load neither
        // repaired nor removed the file.
        var before = File.ReadAllBytes(path);
        world.Log.Clear();

        Assert.Null(DataStore.LoadWithEncrytion("profile"));

        Assert.StartsWith(LoadFailed, Assert.Single(world.Log.Lines), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(path));
    }

    /// <summary>
    /// Each row pairs a file's decrypted content with the exact reason expected after the failure
    /// text.
    /// </summary>
    public static TheoryData<string, string> Foreign => new()
    {
        { """{"type":"System.Diagnostics.Process","value":{}}""", "The file names the type 'System.Diagnostics.Process', which is not registered." },
        { """{"type":"Badge","value":{"Title":"x","Shiny":false}}""", "The file holds a 'Badge', not a Profile." },
        { """{"value":{"Name":"typed only"}}""", "The file names no registered type." },
        { """{"type":"Profile"}""", "The file is not a saved object (it holds no value)." },
        { """[1, 2, 3]""", "The file is not a saved object (it holds no value)." },
        { "not json at all", "The file is not a saved object (no valid JSON at line 1)." },
    };

    [Theory]
    [MemberData(nameof(Foreign))]
    public void A_file_that_names_an_unregistered_type_or_is_not_what_was_saved_is_refused(string content, string reason)
    {
        var path = Enciphered("foreign");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Enciphering with the default phrase lets decryption succeed, so the refusal must come
        // from checking the content.
        File.WriteAllBytes(path, Encrypt.EncryptBytes(System.Text.Encoding.UTF8.GetBytes(content), DataStoreSettings.DefaultPassPhrase));

        // The Badge row is loaded as a Profile to provoke the type mismatch; the other rows use
        // the untyped load, where the file alone names the type.
        var loaded = content.Contains("Badge", StringComparison.Ordinal) ? DataStore.LoadWithEncrytion<Profile>("foreign") : DataStore.LoadWithEncrytion("foreign");

        Assert.Null(loaded);
        Assert.Equal([LoadFailed + reason], world.Log.Lines);
    }

    [Fact]
    public void A_plain_file_that_is_not_a_saved_object_is_refused_with_its_line()
    {
        // The type is registered and the JSON is valid, but Level is a number in Profile and
        // "twelve" cannot become one.
        File.WriteAllText(Plain("junk"), "{\"type\":\"Profile\",\"value\":{\"Level\":\"twelve\"}}");

        Assert.Null(DataStore.Load("junk"));
        Assert.Equal([LoadFailed], world.Log.Lines);
    }

    [Fact]
    public void A_failed_save_reports_its_failure_and_leaves_the_previous_file_whole()
    {
        DataStore.SaveWithEncrytion(Zoe, "profile");
        DataStore.Save(Zoe, "profile");
        // Both files are captured before three failing saves under the same name, so any partial
        // overwrite would show in the comparisons below.
        var enciphered = File.ReadAllBytes(Enciphered("profile"));
        var plain = File.ReadAllBytes(Plain("profile"));
        world.Log.Clear();

        // The object fails while it is written; then the file beside the save cannot be made.
        Assert.False(DataStore.SaveWithEncrytion(new Faulty(), "profile"));
        // A directory already holding the temporary file's name keeps that file from being
        // created, so the save fails before it can replace the old one.
        Directory.CreateDirectory(Plain("profile") + ".tmp");
        Assert.False(DataStore.Save(new Profile("Other", 1, 1, new Badge("b", false)), "profile"));
        Assert.False(DataStore.Save((object)new Tally(), "profile")); // not a registered type

        Assert.Equal(enciphered, File.ReadAllBytes(Enciphered("profile")));
        Assert.Equal(plain, File.ReadAllBytes(Plain("profile")));
        // The enciphered save ran first and carries the exception's message; the two plain saves
        // after it log the bare text.
        Assert.StartsWith(SaveFailed + "the value cannot be read", world.Log.Lines[0], StringComparison.Ordinal);
        Assert.Equal([SaveFailed, SaveFailed], world.Log.Lines.Skip(1));
        Assert.Equal(Zoe, DataStore.Load("profile"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/inner")]
    [InlineData("..")]
    [InlineData("")]
    public void A_file_name_that_is_not_a_plain_name_is_refused_and_nothing_is_written_outside(string name)
    {
        Assert.False(DataStore.SaveWithEncrytion(Zoe, name));
        Assert.Null(DataStore.LoadWithEncrytion(name));

        Assert.All(world.Log.Lines, line => Assert.Contains("is not a plain file name", line, StringComparison.Ordinal));
        // From the application subfolder, "../outside" would resolve to this path, one level up.
        Assert.False(File.Exists(Path.Combine(folder.Path, "outside.dat")));
        Assert.False(Directory.Exists(Path.Combine(folder.Path, DataStoreSettings.ApplicationFolderName, "sub")));
    }

    [Fact]
    public void Without_folders_saves_and_loads_are_refused_with_their_lines()
    {
        // Replaces the constructor's settings with ones that have no folders set.
        world.Runtime.Services.Set(new DataStoreSettings());

        Assert.False(DataStore.Save(Zoe, "profile"));
        Assert.False(DataStore.SaveWithEncrytion(Zoe, "profile"));
        Assert.Null(DataStore.Load("profile"));

        Assert.Equal(
            [SaveFailed, SaveFailed + "No folder is set for these files (DataStoreSettings.ApplicationDataFolder).", LoadFailed],
            world.Log.Lines);
    }

    [Fact]
    public void The_pass_phrase_is_a_setting_with_its_default_and_files_follow_it()
    {
        Assert.Equal("57308642", DataStore.Settings.PassPhrase);
        DataStore.Settings.PassPhrase = "our own phrase";
        DataStore.SaveWithEncrytion(Zoe, "profile");

        Assert.Equal(Zoe, DataStore.LoadWithEncrytion("profile"));
        // Deciphering the file directly with the new phrase shows that the save used the setting;
        // a round trip alone would also pass if the setting were ignored.
        var text = System.Text.Encoding.UTF8.GetString(Encrypt.DecryptBytes(File.ReadAllBytes(Enciphered("profile")), "our own phrase"));
        Assert.StartsWith("{\"type\":\"Profile\"", text, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => DataStore.Settings.PassPhrase = "");
    }

    [Fact]
    public void A_short_name_is_registered_once_for_one_type()
    {
        DataStore.Register<Profile>("Profile"); // again, the same: fine

        Assert.Throws<ArgumentException>(() => DataStore.Register<Badge>("Profile")); // the name is taken
        Assert.Throws<ArgumentException>(() => DataStore.Register<Profile>("Other")); // the type has its name
        // Tally has no name yet, so the refusal can only be due to the name given.
        Assert.Throws<ArgumentException>(() => DataStore.Register<Tally>("has space"));
        Assert.Throws<ArgumentException>(() => DataStore.Register<Tally>(""));
    }
}
