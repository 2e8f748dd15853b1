/*
 * Checks what happens to a damaged or outdated save when DataManager first looks it over. Tests
 * write raw values into the world's key-value store, then trigger the check by touching
 * DataManager.Instance, a DataManager member or by loading the play scene. They then compare the
 * value the game reads, the value left in the store and the log. The store must be filled before
 * that first touch, because the check runs when the manager is made.
 */
using Snacklift.Engine.Storage;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Data;

/// <summary>The save is looked over once when the data manager is made: odd values are logged and, where it is safe, mended.</summary>
public sealed class SaveCheckTests
{
    /// <summary>A veteran's save with <paramref name="write"/> applied, the play scene loaded on it, and <paramref name="seconds"/> of play.</summary>
    private static GameWorld Play(Action<MemoryKeyValueStore> write, double seconds)
    {
        var world = GameWorld.Create();
        world.Store.SetInt("checkpoint_characterselection", 1);
        world.Store.SetInt("tutorial_game_complete", 1);
        world.Store.SetInt("tutorial_upgrade_complete", 1);
        // The caller's write comes after the veteran keys, so it can override them, and before the
        // scene loads, so the check sees it.
        write(world.Store);
        PlayScene.Entry.Load(world.Runtime);
        world.Run(seconds);
        return world;
    }

    // An update that ships a shorter table, or a hand-edited save. The shipped tables have 28
    // weights, 20 lift times and 25 earnings.
    [Theory]
    [InlineData("brawnkid_currentweight", 40, 27, "weight table of 28 rows")]
    [InlineData("brawnkid_currentweight", -1, 0, "weight table of 28 rows")]
    [InlineData("brawnkid_lastUnlockweight", 1000, 27, "weight table of 28 rows")]
    [InlineData("brawnkid_currentlifttime", 20, 19, "lift-time table of 20 rows")]
    [InlineData("brawnkid_currentlifttime", int.MinValue, 0, "lift-time table of 20 rows")]
    [InlineData("brawnkid_currentearning", int.MaxValue, 24, "earning table of 25 rows")]
    public void A_row_index_outside_its_table_is_brought_to_the_nearest_row_logged_once_and_play_earns(string key, int stored, int inside, string table)
    {
        // An index past the end goes to the last row (40 of 28 rows becomes 27) and a negative one
        // to 0. The int.MinValue and int.MaxValue cases show that the extremes are clamped as
        // well.
        var world = Play(store => store.SetInt(key, stored), seconds: 8);

        // The mended index is written back to the store, not just corrected in memory.
        Assert.Equal(inside, world.Store.GetInt(key));
        Assert.Equal(1, world.Log.Count($"Plimo -> {key} {stored} is outside the {table}; set to {inside}"));
        Assert.True(DataManager.weightCurrency > 0, "lifts earn");
    }

    [Fact]
    public void Money_beyond_the_64_bit_range_reads_as_the_limit_and_keeps_its_text_through_a_conversion()
    {
        var world = GameWorld.Create();
        // This has 20 digits, while long.MaxValue has 19, so it cannot be parsed as a long.
        world.Store.SetString("money_currency", "99999999999999999999");
        world.Store.SetString("weight_currency", "40");
        _ = DataManager.Instance;

        Assert.Equal(long.MaxValue, DataManager.moneyCurrency);
        // The balance is already at the limit, so adding 40 has to saturate, not wrap to a
        // negative number. As the amount does not change, the longer text is not overwritten, yet
        // the weight is still emptied.
        GameManager.ConvertCurrency();

        Assert.Equal("99999999999999999999", world.Store.GetString("money_currency"));
        Assert.Equal("0", world.Store.GetString("weight_currency"));
        // The conversion reads the money again, but the line is not repeated.
        Assert.Equal(1, world.Log.Count("Plimo -> money_currency \"99999999999999999999\" is beyond the 64-bit range; read as 9223372036854775807"));

        // A purchase is the player's own choice of a new amount.
        Assert.True(DataManager.DescreaseMoneyCurrency(7));
        // The purchase counts from the limit that was read: 9223372036854775807 - 7.
        Assert.Equal("9223372036854775800", world.Store.GetString("money_currency"));
    }

    [Fact]
    public void Weight_beyond_the_64_bit_range_stays_as_written_while_lifts_add_to_it()
    {
        var world = GameWorld.Create();
        world.Store.SetString("weight_currency", "-99999999999999999999");

        Assert.Equal(long.MinValue, DataManager.weightCurrency);
        // Adding 0 leaves the amount as it was, so the stored text survives; adding 5 is a real
        // change and replaces it with a number in range.
        DataManager.IncreaseWeightCurrency(0);
        Assert.Equal("-99999999999999999999", world.Store.GetString("weight_currency"));
        DataManager.IncreaseWeightCurrency(5);
        Assert.Equal((long.MinValue + 5).ToString(), world.Store.GetString("weight_currency"));
    }

    [Theory]
    [InlineData(StoredValueKind.Text, "brawnkid_currentweight", "3", StoredValueKind.Integer,
        "Plimo -> brawnkid_currentweight held the text \"3\" instead of a whole number; stored again as 3")]
    [InlineData(StoredValueKind.Text, "tutorial_currentstep", "two", StoredValueKind.Text,
        "Plimo -> tutorial_currentstep holds a text instead of an integer; read as its default until the game writes it")]
    [InlineData(StoredValueKind.Integer, "money_currency", "500", StoredValueKind.Text,
        "Plimo -> money_currency held the whole number 500 instead of a text; stored again as \"500\"")]
    [InlineData(StoredValueKind.Integer, "char_scale", "2", StoredValueKind.Integer,
        "Plimo -> char_scale holds an integer instead of a float; read as its default until the game writes it")]
    [InlineData(StoredValueKind.Float, "zelbrook_sound", "0", StoredValueKind.Float,
        "Plimo -> zelbrook_sound holds a float instead of an integer; read as its default until the game writes it")]
    public void A_value_of_another_type_than_its_key_is_logged_and_kept_as_the_same_value_where_that_is_exact(
        StoredValueKind stored, string key, string value, StoredValueKind after, string line)
    {
        var world = GameWorld.Create();
        // Writes the value with the setter of the stored kind, which is deliberately not the kind
        // the key expects. The Integer and Float rows must therefore carry text that parses as a
        // number.
        switch (stored)
        {
            case StoredValueKind.Text: world.Store.SetString(key, value); break;
            case StoredValueKind.Integer: world.Store.SetInt(key, int.Parse(value)); break;
            default: world.Store.SetFloat(key, float.Parse(value)); break;
        }

        _ = DataManager.Instance;

        Assert.Equal([line], world.Log.Lines);
        // Just the exact conversions change the kind: "3" becomes an integer and 500 a text. "two"
        // has no whole number, and the integer under char_scale and the float under zelbrook_sound
        // keep their kinds too.
        Assert.Equal(after, world.Store.KindOf(key));
    }

    [Fact]
    public void The_last_stored_types_are_read_as_written()
    {
        var world = GameWorld.Create();
        world.Store.SetString("brawnkid_currentweight", "3");
        world.Store.SetInt("money_currency", 500);
        _ = DataManager.Instance;

        Assert.Equal(3, DataManager.currentWeight);
        Assert.Equal(500, DataManager.moneyCurrency);
    }

    [Fact]
    public void Negative_money_is_kept_as_it_stands_and_said_once()
    {
        var world = GameWorld.Create();
        world.Store.SetString("money_currency", "-500");
        _ = DataManager.Instance;

        Assert.Equal(-500, DataManager.moneyCurrency);
        // Spending 1 from -500 is refused, and the refusal must leave the stored text untouched.
        Assert.False(DataManager.DescreaseMoneyCurrency(1));
        Assert.Equal("-500", world.Store.GetString("money_currency"));
        // Matches the start of the line, so its ending may vary; the count of 1 shows that later
        // reads do not log again.
        Assert.Equal(1, world.Log.Lines.Count(l => l.StartsWith("Plimo -> money_currency is -500, below 0; kept as it stands", StringComparison.Ordinal)));
    }
}
