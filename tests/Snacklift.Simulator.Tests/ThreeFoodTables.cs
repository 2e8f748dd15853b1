namespace Snacklift.Simulator.Tests;

/// <summary>
/// A small table set made for the tests, whose progress is worked out by hand: three foods
/// (Apple free, Banana for 30, Carrot for 240, earning 1, 2 and 5 a lift), a second lift time
/// (2 s, then 1 s for 60) and a second multiplier (×1, then ×2 for 90).
/// </summary>
internal static class ThreeFoodTables
{
    public const string Weights = """
        { "WeightData": [
          { "weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.5 },
          { "weightName": "Banana", "purchaseAmount": 30, "powerAmount": 2, "height": 0.5 },
          { "weightName": "Carrot", "purchaseAmount": 240, "powerAmount": 5, "height": 0.5 }
        ] }
        """;

    public const string LiftTimes = """
        { "liftTimeData": [ { "time": 2.0, "purchaseAmount": 0 }, { "time": 1.0, "purchaseAmount": 60 } ] }
        """;

    public const string Earnings = """
        { "earningData": [ { "xAmount": 1.0, "purchaseAmount": 0 }, { "xAmount": 2.0, "purchaseAmount": 90 } ] }
        """;

    public const string HeightMeters = """
        { "Meters": [ { "meter": 0.5 }, { "meter": 0.5 }, { "meter": 0.5 } ] }
        """;

    /// <summary>Writes the four tables into <paramref name="folder"/> (made when missing), <paramref name="liftTimes"/> in place of the lift times.</summary>
    public static string WriteTo(string folder, string liftTimes = LiftTimes)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "weights.json"), Weights);
        File.WriteAllText(Path.Combine(folder, "lifttimes.json"), liftTimes);
        File.WriteAllText(Path.Combine(folder, "earnings.json"), Earnings);
        File.WriteAllText(Path.Combine(folder, "heightmeters.json"), HeightMeters);
        return folder;
    }
}
