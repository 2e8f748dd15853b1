/*
 * Checks that DataStoreSetup.For builds both folders from the data folder and takes the pass
 * phrase from a variable, where null and empty give the same default.
 */
using Snacklift.Desktop.Hosting;
using Snacklift.Toolkit.Data;

namespace Snacklift.Desktop.Tests.Hosting;

public sealed class DataStoreSetupTests
{
    [Theory]
    [InlineData(null, "57308642")]
    [InlineData("", "57308642")]
    [InlineData("our own phrase", "our own phrase")]
    public void The_data_store_lives_in_the_data_folder_with_its_pass_phrase_from_the_environment(string? variable, string expected)
    {
        // Other names answer "unrelated", so a lookup of the wrong variable would fail the
        // comparison.
        var settings = DataStoreSetup.For("/home/zoe/.local/share/snacklift", name => name == DataStoreSetup.PassPhraseVariable ? variable : "unrelated");

        Assert.Equal(expected, settings.PassPhrase);
        Assert.Equal("/home/zoe/.local/share/snacklift", settings.PersistentDataFolder);
        Assert.Equal(Path.Combine("/home/zoe/.local/share/snacklift", "app-data"), settings.ApplicationDataFolder);
    }
}
