/*
 * Checks how GameManager turns weight currency into money, plainly or with a multiplier. Each test
 * sets the balances on DataManager, converts, and compares the balances, the EventManager events
 * or the counts handed to a coin burst. Balances are static, so a GameWorld is created first, and
 * the burst is handed to the game manager before converting.
 */
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.GameControl;

public sealed class ConversionTests
{
    /// <summary>
    /// The handlers read the balance while the event is being raised, so each line also proves that
    /// the balance was updated before its event. Subscribe after setting up the balances, or the
    /// setup may be recorded too.
    /// </summary>
    private static List<string> RecordEvents()
    {
        var heard = new List<string>();
        EventManager.OnWeightCurrencyChanged += delta => heard.Add($"weight {delta} -> {DataManager.weightCurrency}");
        EventManager.OnMoneyCurrencyChanged += () => heard.Add($"money -> {DataManager.moneyCurrency}");
        EventManager.OnCurrencyConverted += () => heard.Add("converted");
        return heard;
    }

    [Fact]
    public void Converting_moves_all_weight_currency_into_money_raises_the_events_in_order_and_flies_the_coins()
    {
        var world = GameWorld.Create();
        var coins = GameWorld.NewCoinBurst();
        world.AddGameManager(coins);
        DataManager.weightCurrency = 1234;
        DataManager.moneyCurrency = 6;
        var heard = RecordEvents();

        GameManager.ConvertCurrency();

        // Weight is emptied before money grows: 1234 leaves, then 6 + 1234 = 1240.
        Assert.Equal(["weight -1234 -> 0", "money -> 1240", "converted"], heard);
        Assert.Equal([1234], coins.CoinCounts);
        Assert.Equal(["Plimo -> ConvertCurrency"], world.Log.Lines);
    }

    [Fact]
    public void A_multiplied_conversion_adds_the_multiple_and_raises_no_conversion_event()
    {
        var world = GameWorld.Create();
        var coins = GameWorld.NewCoinBurst();
        world.AddGameManager(coins);
        DataManager.weightCurrency = 1234;
        var heard = RecordEvents();

        GameManager.ConvertCurrency_With_Multiply(3);

        // The weight event carries the plain amount, -1234, while money and coins get 1234 * 3 =
        // 3702.
        Assert.Equal(["weight -1234 -> 0", "money -> 3702"], heard);
        Assert.Equal([3702], coins.CoinCounts);
        Assert.Equal(["Plimo -> ConvertCurrency_With_Multiply"], world.Log.Lines);
    }

    [Fact]
    public void Converting_nothing_still_raises_every_event_and_starts_a_burst_of_no_coins()
    {
        var world = GameWorld.Create();
        var coins = GameWorld.NewCoinBurst();
        world.AddGameManager(coins);
        var heard = RecordEvents();

        GameManager.ConvertCurrency();

        // Zero is no early exit: the events and the burst still happen.
        Assert.Equal(["weight 0 -> 0", "money -> 0", "converted"], heard);
        Assert.Equal([0], coins.CoinCounts);
    }

    [Theory]
    [InlineData(1, 3_000_000_000L, 3_000_000_000L, -1_294_967_296)]
    [InlineData(2, 3_000_000_000L, 6_000_000_000L, 1_705_032_704)]
    [InlineData(5, long.MaxValue / 2, long.MaxValue, -5)]
    public void Large_conversions_add_the_full_amount_and_only_the_coin_count_wraps(int multiplier, long weight, long money, int coinCount)
    {
        var world = GameWorld.Create();
        var coins = GameWorld.NewCoinBurst();
        world.AddGameManager(coins);
        DataManager.weightCurrency = weight;

        // Multiplier 1 stands for the plain conversion, so both entry points are covered by one
        // set of rows.
        if (multiplier == 1)
        {
            GameManager.ConvertCurrency();
        }
        else
        {
            GameManager.ConvertCurrency_With_Multiply(multiplier);
        }

        // Money saturates at long.MaxValue: five times long.MaxValue / 2 does not fit.
        Assert.Equal(money, DataManager.moneyCurrency);
        Assert.Equal(0, DataManager.weightCurrency);
        // The coin count keeps the low 32 bits: 3,000,000,000 - 4,294,967,296 = -1,294,967,296. In
        // the last row the product is 5 * 2^62 - 5, whose low bits read as -5.
        Assert.Equal([coinCount], coins.CoinCounts);
    }

    [Fact]
    public void Without_a_HUD_a_conversion_skips_the_coin_burst()
    {
        var world = GameWorld.Create();
        world.AddGameManager();
        DataManager.weightCurrency = 50;

        GameManager.ConvertCurrency();
        // The first call left no weight, so doubling adds 0 and money stays at 50.
        GameManager.ConvertCurrency_With_Multiply(2);

        Assert.Equal(50, DataManager.moneyCurrency);
    }
}
