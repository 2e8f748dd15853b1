/*
 * Runs the simulator command with real arguments through SimulatorRun.Of and checks its exit code,
 * error text, printed table and files. Three endings are covered: 7 for tables that cannot be
 * played, 2 for a bad option and 0 for a finished run. Tests that need tables or output work in a
 * temporary folder, and most assertions on the exit code show the whole run when they fail.
 */
namespace Snacklift.Simulator.Tests;

/// <summary>The simulator's command from its arguments to its exit code, its table and its files.</summary>
public sealed class SimulatorProgramTests
{
    /// <summary>
    /// The cases are a value of the wrong type, a lift time that is not shorter than the one before
    /// it, and a table without rows. The messages count rows from 0, so the second entry is row 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "liftTimeData": [ { "time": 2.0, "purchaseAmount": 0 }, { "time": "fast", "purchaseAmount": 20 } ] }""", "lifttimes.json, row 1 (counting from 0), field \"time\": expected a number within the 32-bit float range, found a text.")]
    [InlineData("""{ "liftTimeData": [ { "time": 2.0, "purchaseAmount": 0 }, { "time": 2.5, "purchaseAmount": 20 } ] }""", "lifttimes.json, row 1 (counting from 0), field \"time\": the value is 2.5, not shorter than the row before it (2); each level lifts faster than the one before.")]
    [InlineData("""{ "liftTimeData": [] }""", "lifttimes.json, field \"liftTimeData\": the table is empty; it needs at least one row.")]
    public void A_table_folder_the_game_refuses_is_refused_with_the_games_message_and_exit_code_7(string liftTimes, string message)
    {
        using var folder = new TempFolder();
        var tables = ThreeFoodTables.WriteTo(folder.File("bad"), liftTimes);

        var run = SimulatorRun.Of("--tables", tables, "--minutes", "1", "--out", folder.File("out"));

        Assert.True(run.ExitCode == 7, run.ToString());
        Assert.Equal($"simulate cannot play the tables in {tables}: {message}", run.Error.Trim());
        // The absent output folder shows that the tables are checked before anything is created
        // for the results.
        Assert.False(Directory.Exists(folder.File("out")), "nothing is written for tables that cannot be played");
    }

    [Fact]
    public void A_folder_without_the_tables_is_refused_naming_the_missing_file()
    {
        using var folder = new TempFolder();
        var empty = Directory.CreateDirectory(folder.File("empty")).FullName;

        // Goes through --compare instead of --tables, so the second table set must be refused with
        // the same exit code and wording as the first.
        var run = SimulatorRun.Of("--compare", empty, "--minutes", "1", "--out", folder.File("out"));

        Assert.True(run.ExitCode == 7, run.ToString());
        Assert.Equal(
            $"simulate cannot play the tables in {empty}: weights.json: the file is missing; it was looked for at {Path.Combine(empty, "weights.json")}.",
            run.Error.Trim());
    }

    /// <summary>
    /// These cover text that is no number, a decimal comma, which gets its own hint, numbers
    /// outside the range (0 minutes, a step of 0.5, a sample of 0.1), unknown names, a fraction
    /// where a whole number is needed, and a blank folder.
    /// </summary>
    [Theory]
    [InlineData("--minutes", "ten", "--minutes: 'ten' is not a number of minutes from 0.017 to 10080.")]
    [InlineData("--minutes", "0,5", "--minutes: '0,5' is not a number of minutes; write decimals with a point (for example 0.5).")]
    [InlineData("--minutes", "0", "--minutes: '0' is not a number of minutes from 0.017 to 10080.")]
    [InlineData("--step", "0.5", "--step: '0.5' is not a time step in seconds from 0.001 to 0.25.")]
    [InlineData("--sample", "0.1", "--sample: '0.1' is not a number of seconds from 0.25 to 3600.")]
    [InlineData("--players", "idle,lazy", "--players: 'lazy' is not a player; give idle, casual or eager, comma separated.")]
    [InlineData("--seed", "1.5", "--seed: '1.5' is not a whole number from -2147483648 to 2147483647.")]
    [InlineData("--ads", "tv", "--ads: 'tv' is not a rewarded-video service; give house or none.")]
    [InlineData("--tables", " ", "--tables: the folder is empty; give a folder path.")]
    public void A_bad_option_stops_the_run_with_exit_code_2_and_says_which(string option, string value, string message)
    {
        var run = SimulatorRun.Of(option, value);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Equal("simulate: " + message, run.Error.Trim());
        // The refusal goes to the error stream alone, so a caller reading the output gets no
        // partial table.
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_run_prints_the_reached_table_says_how_far_it_is_and_writes_the_timeline_and_the_plots()
    {
        using var folder = new TempFolder();
        var tables = ThreeFoodTables.WriteTo(folder.File("three"));
        var output = folder.File("out");

        // Two minutes are enough for the Banana at 90 s but not for the Carrot, whose row
        // therefore shows a dash in place of a time.
        var run = SimulatorRun.Of("--tables", tables, "--players", "idle", "--minutes", "2", "--out", output);

        Assert.True(run.ExitCode == 0, run.ToString());
        var table = run.Output.Split(Environment.NewLine);
        Assert.Equal(["reached          idle", "food 0 Apple     0:00", "food 1 Banana    1:30", "food 2 Carrot       —"], table[..4]);

        // Away from a terminal, a line at every tenth of the way; the last one at the end.
        var progress = run.Error.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.True(progress.Length is >= 2 and <= 11, run.ToString());
        Assert.All(progress, line => Assert.StartsWith("simulating idle ", line));
        Assert.StartsWith("simulating idle 2:00 of 2:00 game time (", progress[^1]);

        // The header and a row every 5 s from 0 to 120 s.
        var csv = File.ReadAllLines(Path.Combine(output, "timeline.csv"));
        // 120 / 5 + 1 = 25 rows and the header make 26 lines. The row for second t is at index 1 +
        // t / 5, so 90 s is at index 19: the Banana has just been bought, leaving money and weight
        // at 0 after 30 lifts. The set is named after its folder, "three", and the seed is 1 when
        // none is given.
        Assert.Equal(26, csv.Length);
        Assert.Equal("tables,player,seed,seconds,money,weight,food,lift_time_level,earning_level,lifts", csv[0]);
        Assert.Equal("three,idle,1,90,0,0,1,0,0,30", csv[19]);
        foreach (var plot in new[] { "money.png", "weight.png", "food.png" })
        {
            // Only the presence of the plots is checked here; what is drawn in them is tested in
            // TimelinePlotsTests.
            Assert.True(File.Exists(Path.Combine(output, plot)), plot);
        }
    }
}
