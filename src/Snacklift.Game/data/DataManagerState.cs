namespace Snacklift.Game.Data;

/// <summary>What <see cref="DataManager"/> keeps for one runtime besides the store.</summary>
internal sealed class DataManagerState
{
    public DataManager? Instance;

    public bool IsVibration;

    /// <summary>The last unreadable text reported per currency key, so a bad value is logged once, not on every read.</summary>
    public string? ReportedMoneyText;

    public string? ReportedWeightText;
}
