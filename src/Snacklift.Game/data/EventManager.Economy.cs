namespace Snacklift.Game.Data;

public static partial class EventManager
{
    /// <summary>After every successful change of the money currency.</summary>
    public static event Action? OnMoneyCurrencyChanged
    {
        add => Lists.MoneyCurrencyChanged += value;
        remove => Lists.MoneyCurrencyChanged -= value;
    }

    /// <summary>After every change of the weight currency, with the signed change (not the new balance).</summary>
    public static event Action<long>? OnWeightCurrencyChanged
    {
        add => Lists.WeightCurrencyChanged += value;
        remove => Lists.WeightCurrencyChanged -= value;
    }

    /// <summary>After the weight in use changed (the next weight bought, a weight chosen in the bag).</summary>
    public static event Action? OnResetWeight
    {
        add => Lists.ResetWeight += value;
        remove => Lists.ResetWeight -= value;
    }

    /// <summary>After the plain conversion of all weight currency into money (not the multiplied one).</summary>
    public static event Action? OnCurrencyConverted
    {
        add => Lists.CurrencyConverted += value;
        remove => Lists.CurrencyConverted -= value;
    }

    /// <summary>After the next weight was bought.</summary>
    public static event Action? OnWeightUpgrade
    {
        add => Lists.WeightUpgrade += value;
        remove => Lists.WeightUpgrade -= value;
    }

    public static void Call_MoneyCurrencyChanged() => Lists.MoneyCurrencyChanged?.Invoke();

    public static void Call_WeightCurrencyChanged(long value) => Lists.WeightCurrencyChanged?.Invoke(value);

    public static void Call_ResetWeight() => Lists.ResetWeight?.Invoke();

    public static void Call_CurrencyConverted() => Lists.CurrencyConverted?.Invoke();

    public static void Call_WeightUpgrade() => Lists.WeightUpgrade?.Invoke();
}
