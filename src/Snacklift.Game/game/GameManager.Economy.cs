using Snacklift.Engine.Diagnostics;
using Snacklift.Game.Data;

namespace Snacklift.Game.GameControl;

public sealed partial class GameManager
{
    /// <summary>
    /// Adds one lift's gain to the weight currency: the current weight's power times the current
    /// multiplier, doubled while 2xMuscles runs, in 32-bit floats and truncated toward zero.
    /// </summary>
    public static void IncreaseCurrentWeight()
    {
        Log.Write("Plimo -> IncreaseCurrentWeight");
        DataManager.IncreaseWeightCurrency(GainOfOneLift());
    }

    /// <summary>Converts all weight currency into as much money, raises <c>OnCurrencyConverted</c> and starts the coin burst.</summary>
    public static void ConvertCurrency()
    {
        Log.Write("Plimo -> ConvertCurrency");
        var amount = DataManager.GetWeightCurrency();
        DataManager.DescreaseWeightCurrency(amount);
        DataManager.IncreaseMoneyCurrency(amount);
        EventManager.Call_CurrencyConverted();
        StartCoinBurst(unchecked((int)amount));
    }

    /// <summary>
    /// Converts all weight currency into <paramref name="value"/> times as much money (stopping at the
    /// 64-bit limit) and starts the coin burst. Raises no <c>OnCurrencyConverted</c>.
    /// </summary>
    public static void ConvertCurrency_With_Multiply(int value)
    {
        Log.Write("Plimo -> ConvertCurrency_With_Multiply");
        var amount = DataManager.GetWeightCurrency();
        DataManager.DescreaseWeightCurrency(amount);
        DataManager.IncreaseMoneyCurrency(CurrencyMath.SaturatingMultiply(value, amount));

        // The coin count only chooses how many coins fly: the low 32 bits of the plain product.
        StartCoinBurst(unchecked((int)(value * amount)));
    }

    internal static long GainOfOneLift()
    {
        var weight = DataManager.GetCurrentWeighData();
        var earning = DataManager.GetCurrentEarning();
        float power = weight.powerAmount;
        float product = power * earning.xAmount;
        product *= isActivePower_2XMuscles ? 2f : 1f;

        // Truncates toward zero; beyond the 64-bit range the conversion saturates.
        return (long)product;
    }

    private static void StartCoinBurst(int coinCount) =>
        Instance?.uIManager?.inGame?.coinAnimation?.StartAnimation(coinCount);
}
