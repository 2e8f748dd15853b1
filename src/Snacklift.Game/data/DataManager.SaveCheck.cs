using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Storage;

namespace Snacklift.Game.Data;

public sealed partial class DataManager
{
    /// <summary>
    /// Every key whose value the game reads, with the type it is written with. Presence flags are
    /// left out: only their existence counts.
    /// </summary>
    private static readonly (string Key, StoredValueKind Kind)[] TypedKeys =
    [
        (MoneyCurrencyKey, StoredValueKind.Text),
        (WeightCurrencyKey, StoredValueKind.Text),
        (CurrentWeightKey, StoredValueKind.Integer),
        (LastUnlockWeightKey, StoredValueKind.Integer),
        (CurrentLiftTimeKey, StoredValueKind.Integer),
        (CurrentEarningKey, StoredValueKind.Integer),
        (AutoClickEnableKey, StoredValueKind.Integer),
        (DoubleHandEnableKey, StoredValueKind.Integer),
        (TwoXMusclesEnableKey, StoredValueKind.Integer),
        (VibrationKey, StoredValueKind.Integer),
        (SoundKey, StoredValueKind.Integer),
        (PlayerNameKey, StoredValueKind.Text),
        (CharacterIndexKey, StoredValueKind.Integer),
        ("tutorial_currentstep", StoredValueKind.Integer),
        ("char_scale", StoredValueKind.Float),
        ("high_scale_factor", StoredValueKind.Float),
        ("eat_count", StoredValueKind.Integer),
        ("current_score", StoredValueKind.Float),
        ("high_score", StoredValueKind.Float),
        ("high_score_size", StoredValueKind.Float),
        ("lastshowtime", StoredValueKind.Text),
    ];

    /// <summary>
    /// Looks over the save once, when the data manager is made and before anything reads it: a
    /// value stored with another type than its key's is logged (and kept as the same value in its
    /// own type where that is exact: a whole number written as text, a number under a text key);
    /// a row index outside its table is brought to the nearest row and logged; money below 0 is
    /// logged and kept as it stands.
    /// </summary>
    private void CheckStoredValues()
    {
        foreach (var (key, kind) in TypedKeys)
        {
            CheckKind(key, kind);
        }

        var weights = root_WeightData.WeightData.Count;
        BringIntoTable(CurrentWeightKey, weights, "weight table");
        BringIntoTable(LastUnlockWeightKey, weights, "weight table");
        BringIntoTable(CurrentLiftTimeKey, root_LiftTimeData.liftTimeData.Count, "lift-time table");
        BringIntoTable(CurrentEarningKey, root_EarningData.earningData.Count, "earning table");

        var money = moneyCurrency;
        if (money < 0)
        {
            Log.Write($"Plimo -> {MoneyCurrencyKey} is {Plain(money)}, below 0; kept as it stands, so nothing can be bought until conversions lift it above the price");
        }
    }

    private static void CheckKind(string key, StoredValueKind kind)
    {
        var stored = Store.KindOf(key);
        if (stored is null || stored == kind)
        {
            return;
        }

        if (kind == StoredValueKind.Integer && stored == StoredValueKind.Text
            && int.TryParse(Store.GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            Log.Write($"Plimo -> {key} held the text \"{Store.GetString(key)}\" instead of a whole number; stored again as {Plain(whole)}");
            Store.SetInt(key, whole);
            return;
        }

        if (kind == StoredValueKind.Text && stored == StoredValueKind.Integer)
        {
            var text = Plain(Store.GetInt(key));
            Log.Write($"Plimo -> {key} held the whole number {text} instead of a text; stored again as \"{text}\"");
            Store.SetString(key, text);
            return;
        }

        // Left in place: the next write of the key replaces it.
        Log.Write($"Plimo -> {key} holds {Describe(stored.Value)} instead of {Describe(kind)}; read as its default until the game writes it");
    }

    private static void BringIntoTable(string key, int rows, string table)
    {
        var index = Store.GetInt(key, 0);
        if (rows == 0 || (index >= 0 && index < rows))
        {
            return;
        }

        var inside = Math.Clamp(index, 0, rows - 1);
        Log.Write($"Plimo -> {key} {Plain(index)} is outside the {table} of {Plain(rows)} rows; set to {Plain(inside)}");
        Store.SetInt(key, inside);
    }

    private static string Describe(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Integer => "an integer",
        StoredValueKind.Float => "a float",
        _ => "a text",
    };

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
