using Snacklift.Game.Data;

namespace Snacklift.Game.Content;

/// <summary>The four balance tables as text resources, read from the game's table folder.</summary>
public sealed record BalanceTables(TextAsset Weight, TextAsset LiftTime, TextAsset Earning, TextAsset HeightMeter)
{
    public const string WeightFile = "weights.json";
    public const string LiftTimeFile = "lifttimes.json";
    public const string EarningFile = "earnings.json";
    public const string HeightMeterFile = "heightmeters.json";

    /// <summary>Reads the four files from <paramref name="folder"/>; their content is checked when the tables are built.</summary>
    /// <exception cref="BalanceTableException">A file is missing or cannot be read.</exception>
    public static BalanceTables Load(string folder) => new(
        Read(folder, WeightFile),
        Read(folder, LiftTimeFile),
        Read(folder, EarningFile),
        Read(folder, HeightMeterFile));

    private static TextAsset Read(string folder, string fileName) =>
        ContentFiles.Read(folder, fileName, static message => new BalanceTableException(message));
}
