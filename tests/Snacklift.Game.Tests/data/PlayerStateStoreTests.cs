/*
 * Pins how DataManager's static properties map to the key-value store: defaults, payments,
 * arithmetic limits, unreadable text, and the sound and vibration settings. The tests write
 * through the properties and read the raw keys back, or plant raw keys and read the properties.
 * They also watch what happens on the side: events raised, lines logged, the audio volume and the
 * cached vibration flag. Every test starts from GameWorld.Create, so no value carries over.
 */
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Data;

public sealed class PlayerStateStoreTests
{
    [Fact]
    public void A_fresh_installation_starts_with_nothing_earned_everything_locked_and_sound_and_vibration_on()
    {
        GameWorld.Create();

        Assert.Equal(0, DataManager.moneyCurrency);
        Assert.Equal(0, DataManager.weightCurrency);
        Assert.Equal([0, 0, 0, 0], [DataManager.currentWeight, DataManager.lastUnlockWeight, DataManager.currentLiftTime, DataManager.currentEarning]);
        Assert.False(DataManager.isAutoClick_Enable || DataManager.isDoubleHand_Enable || DataManager.is2xMuscles_Enable);
        Assert.True(DataManager.isSound);
        Assert.True(DataManager.isVibration);
        Assert.Equal("", DataManager.playerName);
        Assert.Equal(0, DataManager.characterIndex);
    }

    /// <summary>
    /// A balance equal to the price is enough, one unit less is refused and left untouched, and a
    /// price of 0 succeeds on an empty balance.
    /// </summary>
    [Theory]
    [InlineData(500, 500, true, 0)]
    [InlineData(499, 500, false, 499)]
    [InlineData(0, 0, true, 0)]
    public void Paying_money_succeeds_only_when_the_balance_covers_the_price(long balance, long price, bool paid, long left)
    {
        var world = GameWorld.Create();
        DataManager.moneyCurrency = balance;
        var events = 0;
        // Subscribed after the opening balance is set, so the count covers the payment alone; a
        // refused payment raises nothing.
        EventManager.OnMoneyCurrencyChanged += () => events++;
        Assert.Equal(paid, DataManager.IsAbleToPurchaseWithMoneyCurrency(price));

        Assert.Equal(paid, DataManager.DescreaseMoneyCurrency(price));

        Assert.Equal(left, DataManager.GetMoneyCurrency());
        Assert.Equal(paid ? 1 : 0, events);
        Assert.Equal(left.ToString(), world.Store.GetString("money_currency"));
    }

    [Fact]
    public void Weight_currency_changes_carry_the_signed_change_even_for_zero_and_may_go_negative()
    {
        var world = GameWorld.Create();
        var deltas = new List<(long Delta, long Stored)>();
        // The handler reads the balance during the event, which proves that the new value is
        // stored before subscribers are told.
        EventManager.OnWeightCurrencyChanged += delta => deltas.Add((delta, DataManager.weightCurrency));

        DataManager.IncreaseWeightCurrency(0);
        DataManager.IncreaseWeightCurrency(30);
        DataManager.DescreaseWeightCurrency(50);

        // 30 - 50 leaves -20 while the event carries -50: unlike money, weight is taken away
        // without asking whether the balance covers it.
        Assert.Equal([(0L, 0L), (30L, 30L), (-50L, -20L)], deltas);
        Assert.Equal("-20", world.Store.GetString("weight_currency"));
    }

    /// <summary>
    /// The sum stops at the nearest limit in either direction, as in MinValue + 5 - 10 giving
    /// MinValue. The last row passes the 32-bit range and must come out exact.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 5, 10, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(long.MinValue + 5, -10, long.MinValue)]
    [InlineData(3_000_000_000, 4_000_000_000, 7_000_000_000)]
    public void Currency_additions_stop_at_the_64_bit_limits_instead_of_wrapping(long balance, long added, long expected)
    {
        GameWorld.Create();
        DataManager.moneyCurrency = balance;
        DataManager.weightCurrency = balance;

        DataManager.IncreaseMoneyCurrency(added);
        DataManager.IncreaseWeightCurrency(added);

        Assert.Equal(expected, DataManager.moneyCurrency);
        Assert.Equal(expected, DataManager.weightCurrency);
    }

    /// <summary>
    /// Text keeps every digit of a 64-bit value, which neither a 32-bit integer nor a double could
    /// do at these limits.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(-42, "-42")]
    public void Currencies_survive_the_store_as_exact_decimal_text(long amount, string text)
    {
        var world = GameWorld.Create();

        DataManager.moneyCurrency = amount;

        Assert.Equal(text, world.Store.GetString("money_currency"));
        Assert.Equal(amount, DataManager.moneyCurrency);
    }

    [Theory]
    [InlineData("lots")]
    [InlineData("12.5")]
    [InlineData("")]
    public void A_currency_text_that_is_not_a_whole_number_reads_as_zero_is_logged_once_and_kept_until_written(string text)
    {
        var world = GameWorld.Create();
        world.Store.SetString("money_currency", text);

        Assert.Equal(0, DataManager.moneyCurrency);
        // A second read through the other accessor, so that the single log line expected below
        // shows the warning is not repeated.
        Assert.Equal(0, DataManager.GetMoneyCurrency());

        Assert.Equal([$"Plimo -> money_currency \"{text}\" is not a whole number; read as 0"], world.Log.Lines);
        Assert.Equal(text, world.Store.GetString("money_currency"));

        // The unreadable text counts as 0, so adding 5 stores "5" and only now replaces it.
        DataManager.IncreaseMoneyCurrency(5);
        Assert.Equal("5", world.Store.GetString("money_currency"));
    }

    [Fact]
    public void A_stored_sound_off_silences_the_game_from_the_first_frame_and_the_setting_sets_the_volume()
    {
        var world = GameWorld.Create();
        world.Store.SetInt("zelbrook_sound", 0);

        // Merely asking for the instance must apply the stored setting; no frame is stepped before
        // the volume is checked.
        _ = DataManager.Instance;
        Assert.Equal(0f, world.Runtime.Audio.GlobalVolume);

        DataManager.isSound = true;
        Assert.Equal(1f, world.Runtime.Audio.GlobalVolume);
        Assert.Equal(1, world.Store.GetInt("zelbrook_sound"));
        DataManager.isSound = false;
        Assert.Equal(0f, world.Runtime.Audio.GlobalVolume);
        Assert.False(DataManager.isSound);
    }

    [Fact]
    public void The_vibration_setting_is_cached_when_the_data_manager_starts_and_on_every_read_and_write()
    {
        var world = GameWorld.Create();
        _ = DataManager.Instance;
        // The step lets the data manager start, which is when it fills the cached flag.
        world.Runtime.Step(GameWorld.Frame);
        Assert.True(DataManager._IsVibration);

        DataManager.isVibration = false;
        Assert.False(DataManager._IsVibration);
        Assert.Equal(0, world.Store.GetInt("brawnkid_vibration"));

        // Writing to the store directly goes around the cache, so the flag stays false until
        // isVibration is read, which refreshes it. The order of the next three checks therefore
        // matters.
        world.Store.SetInt("brawnkid_vibration", 1);
        Assert.False(DataManager._IsVibration);
        Assert.True(DataManager.isVibration);
        Assert.True(DataManager._IsVibration);
    }
}
