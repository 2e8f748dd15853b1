/*
 * Checks KeyCatalog, which decides what a save may contain and how an incoming save joins the
 * preferences of this computer. Problem is given a dictionary and the table sizes and returns the
 * exact sentence the player would read, or null when the save is acceptable. WithPreferences then
 * builds the dictionary that would be stored. The tests pass plain dictionaries, so no game world
 * is created and their order does not matter.
 */
using Snacklift.Engine.Storage;
using Snacklift.Game.Saves;

namespace Snacklift.Game.Tests.Saves;

/// <summary>What a save may hold: every value the game itself writes, and nothing else, each refusal naming the key and why.</summary>
public sealed class KeyCatalogTests
{
    /// <summary>
    /// These are row counts, so the highest index accepted is one less: 27 for weights and 19 for
    /// earnings.
    /// </summary>
    private static readonly SaveLimits Limits = new(Weights: 28, LiftTimes: 25, Earnings: 20);

    /// <summary>
    /// Each row is a key, its bad value and the full message. The kind matters as well as the
    /// range: char_scale as the whole number 2 lies between 0.01 and 1000000 but is still refused.
    /// Amounts are checked as text, so "+5" is refused although a number parser could read it, and
    /// twenty nines fail on their digit count.
    /// </summary>
    public static TheoryData<string, StoredValue, string> OutOfRange => new()
    {
        { "brawnkid_currentweight", StoredValue.Of(28), "brawnkid_currentweight is 28, outside the weight table of 28 rows (0 to 27)." },
        { "brawnkid_lastUnlockweight", StoredValue.Of(-1), "brawnkid_lastUnlockweight is -1, outside the weight table of 28 rows (0 to 27)." },
        { "brawnkid_currentearning", StoredValue.Of(20), "brawnkid_currentearning is 20, outside the earning table of 20 rows (0 to 19)." },
        { "zelbrook_sound", StoredValue.Of(2), "zelbrook_sound is 2, outside 0 to 1." },
        { "tutorial_currentstep", StoredValue.Of(0), "tutorial_currentstep is 0, outside 1 to 3." },
        { "2x_sell", StoredValue.Of(0), "2x_sell is 0, outside 1 to 1." },
        { "char_fatSize", StoredValue.Of(250f), "char_fatSize is 250, outside 0.01 to 100." },
        { "char_scale", StoredValue.Of(float.NaN), "char_scale is NaN, outside 0.01 to 1000000." },
        { "high_score", StoredValue.Of(float.PositiveInfinity), "high_score is Infinity, outside 0 to 1000000." },
        { "money_currency", StoredValue.Of("12k"), "money_currency is \"12k\", not a whole amount of at most 19 digits." },
        { "weight_currency", StoredValue.Of("99999999999999999999"), "weight_currency is \"99999999999999999999\", not a whole amount of at most 19 digits." },
        { "money_currency", StoredValue.Of("+5"), "money_currency is \"+5\", not a whole amount of at most 19 digits." },
        { "player_name", StoredValue.Of("Fifteen letters"), "player_name is longer than 14 characters." },
        { "player_name", StoredValue.Of("Kim\u0007"), "player_name holds a control character." },
        { "player_name", StoredValue.Of("Kim\uD800"), "player_name holds half of a character." },
        { "eat_count", StoredValue.Of("3"), "eat_count holds a text where the game keeps a whole number." },
        { "char_scale", StoredValue.Of(2), "char_scale holds a whole number where the game keeps a decimal number." },
        { OwnKeys.BoyOutfit, StoredValue.Of(OwnKeys.OutfitColours), "snacklift_outfit_boy is 5, outside 0 to 4." },
        { "coins", StoredValue.Of(1), "It holds \"coins\", which this version of the game does not know." },
        { OwnKeys.Volume, StoredValue.Of(0.5f), "It holds snacklift_volume, a setting of one computer that a save never carries." },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_the_game_never_writes_is_named_with_what_is_wrong(string key, StoredValue value, string problem)
    {
        // Two good values stand beside the bad one, so the message has to pick out the right key.
        // Assigning through the indexer lets a money_currency row overwrite the 1500 here, where
        // Add would throw on the duplicate.
        var save = new Dictionary<string, StoredValue>
        {
            ["money_currency"] = StoredValue.Of("1500"),
            ["brawnkid_currentweight"] = StoredValue.Of(3),
            [key] = value,
        };

        Assert.Equal(problem, KeyCatalog.Problem(save, Limits));
    }

    /// <summary>
    /// The name limit is not counted in UTF-16 units: the family emoji takes 11 of them and "
    /// family" 7, which makes 18, yet the name passes a limit of 14. The two amounts are the ends
    /// of the long range, and the minus sign does not count towards the 19 digits.
    /// </summary>
    [Theory]
    [InlineData("player_name", "")]
    [InlineData("player_name", "Fourteen chars")]
    [InlineData("player_name", "Zoë")]
    [InlineData("player_name", "👩‍👩‍👧‍👦 family")]
    [InlineData("money_currency", "-9223372036854775808")]
    [InlineData("money_currency", "9223372036854775807")]
    public void Texts_at_their_limits_are_accepted(string key, string text)
    {
        Assert.Null(KeyCatalog.Problem(new Dictionary<string, StoredValue> { [key] = StoredValue.Of(text) }, Limits));
    }

    [Fact]
    public void Putting_a_save_in_place_keeps_this_computers_preferences_and_drops_every_other_key()
    {
        // The volume and window width belong to the computer and must survive. The outfit and the
        // tutorial mark belong to the old game and must go, although the incoming save has nothing
        // to put in their place.
        var current = new Dictionary<string, StoredValue>
        {
            ["money_currency"] = StoredValue.Of("5"),
            ["tutorial_game_complete"] = StoredValue.Of(1),
            [OwnKeys.Volume] = StoredValue.Of(0.3f),
            [OwnKeys.WindowWidth] = StoredValue.Of(700),
            [OwnKeys.GirlOutfit] = StoredValue.Of(2),
        };
        var incoming = new Dictionary<string, StoredValue>
        {
            ["money_currency"] = StoredValue.Of("900"),
            [OwnKeys.Volume] = StoredValue.Of(1f), // never carried; the computer's wins
        };

        var next = KeyCatalog.WithPreferences(incoming, current);

        // Values of three kinds are turned into text so that one comparison covers them. The
        // invariant culture keeps 0.3 from becoming "0,3" on some machines.
        Assert.Equal(
            [("money_currency", "900"), (OwnKeys.Volume, "0.3"), (OwnKeys.WindowWidth, "700")],
            next.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value.Text ?? (p.Value.Kind == StoredValueKind.Float ? p.Value.Float.ToString(System.Globalization.CultureInfo.InvariantCulture) : p.Value.Integer.ToString(System.Globalization.CultureInfo.InvariantCulture)))));
    }
}
