/*
 * Checks the reading of the four balance tables (weights, lift times, earnings and height meters):
 * good tables fill the DataManager, and a bad one stops loading with a single exact message. The
 * helpers start from a small valid set and swap in one table's text, so a failure can only come
 * from that table. Most tests go through DataManagerTemplate.Register on a bare runtime, where a
 * refusal must also leave no template registered. The others call DataManager's own steps, load
 * from a folder, or go through GameContent.TryLoad as the host does. Message texts are compared in
 * full, so a change of wording must be made here too.
 */
using Snacklift.Engine.Scene;
using Snacklift.Game.Content;
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Content;

public sealed class BalanceTableValidationTests
{
    /// <summary>
    /// The smallest weight table that is accepted: two rows, with prices that do not fall and names
    /// that differ. Apple's height of 0.25 differs from its meter of 0.3 below, which makes the
    /// later overwrite visible.
    /// </summary>
    private const string Weights = """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""";
    /// <summary>
    /// One row is enough for lift times and for earnings, unlike weights, which need two.
    /// </summary>
    private const string LiftTimes = """{"liftTimeData": [{"time": 2.0, "purchaseAmount": 0}]}""";
    private const string Earnings = """{"earningData": [{"xAmount": 1.0, "purchaseAmount": 0}]}""";
    /// <summary>
    /// One meter for each weight row, matched by position; a third would have no weight to belong
    /// to.
    /// </summary>
    private const string Meters = """{"Meters": [{"meter": 0.3}, {"meter": 0.2}]}""";

    /// <summary>
    /// A table left null gets its valid text. Each asset carries its file name, which is the name
    /// the error messages start with.
    /// </summary>
    private static BalanceTables Tables(string? weights = null, string? liftTimes = null, string? earnings = null, string? meters = null) => new(
        new TextAsset(BalanceTables.WeightFile, weights ?? Weights),
        new TextAsset(BalanceTables.LiftTimeFile, liftTimes ?? LiftTimes),
        new TextAsset(BalanceTables.EarningFile, earnings ?? Earnings),
        new TextAsset(BalanceTables.HeightMeterFile, meters ?? Meters));

    /// <summary>
    /// Replaces the text of one table and keeps the other three valid. Any name not listed falls
    /// through to the height meters, so a new table file needs an arm of its own, or its text would
    /// be tested as meters.
    /// </summary>
    private static BalanceTables TablesWith(string file, string text) => file switch
    {
        BalanceTables.WeightFile => Tables(weights: text),
        BalanceTables.LiftTimeFile => Tables(liftTimes: text),
        BalanceTables.EarningFile => Tables(earnings: text),
        _ => Tables(meters: text),
    };

    [Fact]
    public void Valid_tables_fill_the_data_manager_with_the_meters_as_heights()
    {
        // A bare world has no shipped tables loaded, so the DataManager found below can only hold
        // the rows given here.
        var world = GameWorld.Bare();

        DataManagerTemplate.Register(world.Runtime, Tables());

        // The instance is ready as soon as Register returns, without a frame being run.
        var data = DataManager.Instance;
        Assert.Equal(["Apple", "Banana"], data.root_WeightData.WeightData.Select(w => w.weightName));
        // The meters replace the heights from the weight table: Apple goes from 0.25 to 0.3, while
        // Banana's 0.2 is the same in both.
        Assert.Equal([0.3f, 0.2f], data.root_WeightData.WeightData.Select(w => w.height));
        Assert.Equal(2f, data.root_LiftTimeData.liftTimeData[0].time);
        Assert.Equal(1f, data.root_EarningData.earningData[0].xAmount);
        // The log counts meters from 1, while the error messages count rows from 0. The whole log
        // is compared, so any added line breaks this test.
        Assert.Equal(["Plimo -> JsonToDataManager", "1 : 0.3", "2 : 0.2"], world.Log.Lines);
    }

    /// <summary>
    /// The cases go from broken syntax through wrong shape and row count to wrong field types and
    /// ranges. Position 17 in the first is the "}" after the 16 characters of {"WeightData": [.
    /// Types are not converted: "10" in quotes is no number and 1.5 is no whole number. 1e39 is
    /// above the largest 32-bit float, about 3.4e38, so it is refused instead of turning into
    /// infinity. The last case compares two tables: with two weights, meter row 2 is the first one
    /// without a weight.
    /// </summary>
    [Theory]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [}""",
        "weights.json: not valid JSON at line 1, position 17.")]
    [InlineData(BalanceTables.WeightFile, """[]""",
        "weights.json: the file must hold one JSON object whose member \"WeightData\" is the array of rows; found an array.")]
    [InlineData(BalanceTables.WeightFile, """{"Weights": []}""",
        "weights.json, field \"WeightData\": missing; it holds the array of rows.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": {"weightName": "Apple"}}""",
        "weights.json, field \"WeightData\": expected an array of rows, found an object.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}]}""",
        "weights.json, field \"WeightData\": the table has 1 row(s); the game needs at least two weights, the first one and one to buy.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, 7]}""",
        "weights.json, row 1 (counting from 0): a row must be an object with named fields; found the number 7.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 10, "height": 0.2}]}""",
        "weights.json, row 1 (counting from 0), field \"powerAmount\": missing.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": "10", "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 1 (counting from 0), field \"purchaseAmount\": expected a whole number within the 64-bit range, found a text.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1.5, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 0 (counting from 0), field \"powerAmount\": expected a whole number within the 64-bit range, found the number 1.5.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": 3, "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 0 (counting from 0), field \"weightName\": expected a text, found the number 3.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 1e39}, {"weightName": "Banana", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 0 (counting from 0), field \"height\": expected a number within the 32-bit float range, found the number 1e39.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": -10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 1 (counting from 0), field \"purchaseAmount\": the amount is -10; a price is from 0 to 1000000000000000.")]
    [InlineData(BalanceTables.LiftTimeFile, """{"liftTimeData": []}""",
        "lifttimes.json, field \"liftTimeData\": the table is empty; it needs at least one row.")]
    [InlineData(BalanceTables.LiftTimeFile, """{"liftTimeData": [{"time": 2.0, "purchaseAmount": 0}, {"time": 0, "purchaseAmount": 20}]}""",
        "lifttimes.json, row 1 (counting from 0), field \"time\": the value is 0; a lift takes from 0.1 to 60 seconds.")]
    [InlineData(BalanceTables.LiftTimeFile, """{"liftTimeData": [{"time": true, "purchaseAmount": 0}]}""",
        "lifttimes.json, row 0 (counting from 0), field \"time\": expected a number within the 32-bit float range, found a true/false value.")]
    [InlineData(BalanceTables.EarningFile, """{"earningData": [{"xAmount": -1.5, "purchaseAmount": 0}]}""",
        "earnings.json, row 0 (counting from 0), field \"xAmount\": the value is -1.5; a multiplier is from 1 to 100.")]
    [InlineData(BalanceTables.EarningFile, """{"earningData": [{"xAmount": 1.0, "purchaseAmount": 0}, {"xAmount": 1.2, "purchaseAmount": -5}]}""",
        "earnings.json, row 1 (counting from 0), field \"purchaseAmount\": the amount is -5; a price is from 0 to 1000000000000000.")]
    [InlineData(BalanceTables.EarningFile, """{"earningData": [{"xAmount": 1.0, "purchaseAmount": null}]}""",
        "earnings.json, row 0 (counting from 0), field \"purchaseAmount\": expected a whole number within the 64-bit range, found null.")]
    [InlineData(BalanceTables.HeightMeterFile, """{"Meters": []}""",
        "heightmeters.json, field \"Meters\": the table is empty; it needs at least one row.")]
    [InlineData(BalanceTables.HeightMeterFile, """{"Meters": [{"meter": "high"}]}""",
        "heightmeters.json, row 0 (counting from 0), field \"meter\": expected a number within the 32-bit float range, found a text.")]
    [InlineData(BalanceTables.HeightMeterFile, """{"Meters": [{"meter": 0.3}, {"meter": 0.2}, {"meter": 0.1}]}""",
        "heightmeters.json, row 2 (counting from 0), field \"meter\": there are 3 height meters but only 2 weights; each meter belongs to the weight of its row.")]
    public void A_bad_table_stops_start_up_with_one_message_naming_file_row_and_field(string file, string text, string message)
    {
        // Each case gets a fresh bare runtime, so the check for a missing template cannot be upset
        // by shipped content or an earlier case.
        var world = GameWorld.Bare();

        // Only one table is bad, so the exception must come from that table, whatever order the
        // four are read in.
        var error = Assert.Throws<BalanceTableException>(() => DataManagerTemplate.Register(world.Runtime, TablesWith(file, text)));

        Assert.Equal(message, error.Message);
        // The file name is also a property of its own, so a caller can tell which table failed
        // without taking the message apart.
        Assert.Equal(file, error.FileName);
        // A refusal is all or nothing: the three valid tables must not leave a half-filled
        // template behind that a later lookup could find.
        Assert.False(world.Runtime.Resources.Contains(DataManager.TemplatePath));
    }

    // Values a JSON reader takes but a game cannot be played with: each would hang the lift loop,
    // stop earning, freeze the tutorial or run the money into its 64-bit limit.
    [Theory]
    [InlineData(BalanceTables.LiftTimeFile, """{"liftTimeData": [{"time": 1e-30, "purchaseAmount": 0}]}""",
        "lifttimes.json, row 0 (counting from 0), field \"time\": the value is 1e-30; a lift takes from 0.1 to 60 seconds.")]
    [InlineData(BalanceTables.LiftTimeFile, """{"liftTimeData": [{"time": 3e38, "purchaseAmount": 0}]}""",
        "lifttimes.json, row 0 (counting from 0), field \"time\": the value is 3e38; a lift takes from 0.1 to 60 seconds.")]
    [InlineData(BalanceTables.LiftTimeFile, """{"liftTimeData": [{"time": 2.0, "purchaseAmount": 0}, {"time": 1.5, "time": 0.01, "purchaseAmount": 20}]}""",
        "lifttimes.json, row 1 (counting from 0), field \"time\": the field is given twice in this row; give each field once.")]
    [InlineData(BalanceTables.LiftTimeFile, """{"liftTimeData": [{"time": 2.0, "purchaseAmount": 0}, {"time": 2.0, "purchaseAmount": 20}]}""",
        "lifttimes.json, row 1 (counting from 0), field \"time\": the value is 2.0, not shorter than the row before it (2); each level lifts faster than the one before.")]
    [InlineData(BalanceTables.LiftTimeFile, """{"liftTimeData": [{"time": 2.0, "purchaseAmount": 50}, {"time": 1.5, "purchaseAmount": 20}]}""",
        "lifttimes.json, row 1 (counting from 0), field \"purchaseAmount\": the price is 20, below the row before it (50); prices never fall from one level to the next.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 0, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 0 (counting from 0), field \"powerAmount\": the amount is 0; a weight earns per lift from 1 to 1000000000000.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 9223372036854775807, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 0 (counting from 0), field \"powerAmount\": the amount is 9223372036854775807; a weight earns per lift from 1 to 1000000000000.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 9000000000000000000, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 1 (counting from 0), field \"purchaseAmount\": the amount is 9000000000000000000; a price is from 0 to 1000000000000000.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": -0.25}, {"weightName": "Banana", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 0 (counting from 0), field \"height\": the value is -0.25; a height meter is above 0 and at most 1.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "  ", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 1 (counting from 0), field \"weightName\": the name is empty; every row has a name to show.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 0 (counting from 0), field \"weightName\": the name is empty; every row has a name to show.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "apple", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 1 (counting from 0), field \"weightName\": the name \"apple\" is also the name of row 0; each weight has its own name.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "purchaseAmount": 10, "powerAmount": 1, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 9, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 1 (counting from 0), field \"purchaseAmount\": the price is 9, below the row before it (10); prices never fall from one level to the next.")]
    [InlineData(BalanceTables.WeightFile, """{"WeightData": [{"weightName": "Apple", "weightName": "Pear", "purchaseAmount": 0, "powerAmount": 1, "height": 0.25}, {"weightName": "Banana", "purchaseAmount": 10, "powerAmount": 2, "height": 0.2}]}""",
        "weights.json, row 0 (counting from 0), field \"weightName\": the field is given twice in this row; give each field once.")]
    [InlineData(BalanceTables.EarningFile, """{"earningData": [{"xAmount": 0.5, "purchaseAmount": 0}]}""",
        "earnings.json, row 0 (counting from 0), field \"xAmount\": the value is 0.5; a multiplier is from 1 to 100.")]
    [InlineData(BalanceTables.EarningFile, """{"earningData": [{"xAmount": 1.0, "purchaseAmount": 0}, {"xAmount": 1e9, "purchaseAmount": 10}]}""",
        "earnings.json, row 1 (counting from 0), field \"xAmount\": the value is 1e9; a multiplier is from 1 to 100.")]
    [InlineData(BalanceTables.EarningFile, """{"earningData": [{"xAmount": 1.5, "purchaseAmount": 0}, {"xAmount": 1.2, "purchaseAmount": 10}]}""",
        "earnings.json, row 1 (counting from 0), field \"xAmount\": the value is 1.2, not above the row before it (1.5); each level multiplies more than the one before.")]
    [InlineData(BalanceTables.HeightMeterFile, """{"Meters": [{"meter": 0.3}, {"meter": 0}]}""",
        "heightmeters.json, row 1 (counting from 0), field \"meter\": the value is 0; a height meter is above 0 and at most 1.")]
    [InlineData(BalanceTables.HeightMeterFile, """{"Meters": [{"meter": 40}]}""",
        "heightmeters.json, row 0 (counting from 0), field \"meter\": the value is 40; a height meter is above 0 and at most 1.")]
    public void A_value_no_game_can_be_played_with_is_refused_with_the_bound_it_breaks(string file, string text, string message)
    {
        // Most of these values parse well and fail only on a rule. 9223372036854775807 fits in 64
        // bits but is above the limit of 1000000000000 for a weight's earnings, and 3e38 fits in a
        // float but is above 60 seconds. The name "  " counts as empty, and "apple" clashes with
        // "Apple" because case is ignored.
        var world = GameWorld.Bare();

        // Rules between rows differ by field. Lift times must strictly fall, so 2.0 after 2.0 is
        // refused, and multipliers must strictly rise, so 1.2 after 1.5 is refused. Prices may
        // stay equal but not drop, so 9 after 10 is refused. A field given twice is an error in
        // itself, so neither the 1.5 nor the 0.01 is picked.
        var error = Assert.Throws<BalanceTableException>(() => DataManagerTemplate.Register(world.Runtime, TablesWith(file, text)));

        // The refused value is quoted as it is written in the file, such as "2.0" or "1e9", but
        // the row before it is shown as a parsed number, so the same 2.0 appears there as "2".
        Assert.Equal(message, error.Message);
        // Values out of range must stop the registration just as malformed ones do, before a
        // template exists.
        Assert.False(world.Runtime.Resources.Contains(DataManager.TemplatePath));
    }

    [Fact]
    public void Table_floats_are_rounded_once_from_their_decimal_text_to_32_bits()
    {
        // Just below the midpoint between the floats after 1: a double rounds it up onto the
        // midpoint, and the float cast then rounds that tie to even, two floats above 1.
        var world = GameWorld.Bare();
        // The two floats above 1 are about 1.00000011920929 and 1.00000023841858, and their
        // midpoint is 1.000000178813934326171875. This text lies below it by one unit in the 25th
        // decimal, far finer than a double can hold, so only a direct conversion to float picks
        // the lower one.
        var earnings = """{"earningData": [{"xAmount": 1.0000001788139343261718749, "purchaseAmount": 0}]}""";

        DataManagerTemplate.Register(world.Runtime, Tables(earnings: earnings));

        // BitIncrement gives the very next float above 1. The comparison is exact on purpose,
        // since a tolerance would also accept the neighbour that double rounding produces.
        Assert.Equal(MathF.BitIncrement(1f), DataManager.Instance.root_EarningData.earningData[0].xAmount);
    }

    [Fact]
    public void Extra_height_meters_stop_after_the_heights_before_them_were_copied_and_logged()
    {
        var world = GameWorld.Bare();
        // The component is built by hand instead of through Register, because Register refuses
        // surplus meters before anything is copied.
        var data = new GameObject("Data").AddComponent<DataManager>();
        // Only the weights and the meters are set, since the two calls below do not need the other
        // tables.
        data.textAsset_Weight = new TextAsset(BalanceTables.WeightFile, Weights);
        data.textAsset_HeightMeter = new TextAsset(BalanceTables.HeightMeterFile, """{"Meters": [{"meter": 0.5}, {"meter": 0.4}, {"meter": 0.1}]}""");
        // Must come before the height step: it creates the weight rows that the meters are then
        // written into.
        data.JsonToDataManager();

        // The third meter has no weight row, so the step throws there, after it has already
        // changed the first two rows.
        Assert.Throws<BalanceTableException>(data.JsonToDataManager_HeightMeter);

        // Nothing is rolled back: both weights keep their new heights, 0.5 in place of 0.25 and
        // 0.4 in place of 0.2.
        Assert.Equal([0.5f, 0.4f], data.root_WeightData.WeightData.Select(w => w.height));
        // The line "3 : 0.1" is present, so each meter is logged before it is matched to its
        // weight.
        Assert.Equal(["Plimo -> JsonToDataManager", "1 : 0.5", "2 : 0.4", "3 : 0.1"], world.Log.Lines);
    }

    [Fact]
    public void A_missing_table_file_is_named_with_the_place_it_was_looked_for()
    {
        // The system gives the folder a unique name, so test runs at the same time do not share
        // files.
        var folder = Directory.CreateTempSubdirectory("snacklift-tables-");
        try
        {
            // Only the earnings file is left out. The "{}" in the others is not a valid table
            // either, so the expected message also shows that the missing file is reported rather
            // than their contents.
            foreach (var file in new[] { BalanceTables.WeightFile, BalanceTables.LiftTimeFile, BalanceTables.HeightMeterFile })
            {
                File.WriteAllText(Path.Combine(folder.FullName, file), "{}");
            }

            var error = Assert.Throws<BalanceTableException>(() => BalanceTables.Load(folder.FullName));

            // The place is the full combined path, built here in the same way so that the
            // separator fits the platform.
            Assert.Equal($"earnings.json: the file is missing; it was looked for at {Path.Combine(folder.FullName, "earnings.json")}.", error.Message);
        }
        finally
        {
            // Runs even when an assertion fails; the folder holds files by then, so the delete has
            // to be recursive.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Follows the host's path: TryLoad returns false and hands the message back in its out
    /// parameter, where Register would throw.
    /// </summary>
    [Fact]
    public void The_host_gets_the_message_of_a_bad_shipped_file_and_nothing_is_registered()
    {
        var folder = Directory.CreateTempSubdirectory("snacklift-content-");
        try
        {
            // Works on a copy, so the shipped files stay as they are and the lift times are the
            // only thing wrong with the content.
            CopyFolder(GameContent.DefaultFolder, folder.FullName);
            // Must follow the copy, since CopyFolder does not overwrite and would fail on a file
            // that is already there.
            File.WriteAllText(Path.Combine(folder.FullName, "tables", BalanceTables.LiftTimeFile), """{"liftTimeData": [{"time": -2, "purchaseAmount": 0}]}""");
            var world = GameWorld.Bare();

            Assert.False(GameContent.TryLoad(world.Runtime, folder.FullName, out var error));

            Assert.Equal("lifttimes.json, row 0 (counting from 0), field \"time\": the value is -2; a lift takes from 0.1 to 60 seconds.", error);
            // A failed load leaves no DataManager template behind, so the host cannot go on with
            // part of the tables.
            Assert.False(world.Runtime.Resources.Contains(DataManager.TemplatePath));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Copies files only, so an empty subfolder of the source does not appear in the target.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so the parent is made first; creating one that
            // already exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // This overload throws when the target file exists, so the destination must not yet
            // hold files of the same names.
            File.Copy(file, target);
        }
    }
}
