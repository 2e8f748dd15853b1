/*
 * Starts the built game headless as a separate process and judges it from outside, by exit code
 * and captured lines. Refusals are looked for on standard error, the help text on standard output.
 * The script case writes its input to a temporary folder that is deleted when the test ends.
 */
namespace Snacklift.Desktop.Tests.CommandLine;

/// <summary>Bad options and script lines stop the game before a window opens, with exit code 2 and a message naming them.</summary>
public sealed class UsageErrorTests
{
    [Theory]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames many", "--frames")]
    [InlineData("--step 5", "--step")]
    [InlineData("--size 100x100", "--size")]
    [InlineData("--size wide", "--size")]
    [InlineData("--fps -1", "--fps")]
    [InlineData("--scene nowhere", "nowhere")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--ads network", "--ads")]
    [InlineData("--screenshot-at 0:x.png", "--screenshot-at")]
    [InlineData("--script /no/such/file.txt", "--script")]
    [InlineData("--import /no/such/save.txt", "--import")]
    [InlineData("--data /tmp/x --temp-save", "--temp-save")]
    public void A_bad_option_is_named_and_exits_with_2(string arguments, string named)
    {
        // Splitting at each space turns "--size wide" into two arguments, so a row cannot hold a
        // value that itself contains a space.
        var run = GameProcess.RunHeadless(arguments.Split(' '));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(run.Errors, line => line.Contains(named, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_script_line_is_named_by_file_and_line()
    {
        using var folder = new TempFolder();
        var script = folder.File("bad.txt");
        File.WriteAllText(script, "# a comment\n5 click Gallery_Button\n7 jump 10,10\n");

        var run = GameProcess.RunHeadless("--temp-save", "--script", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(run.Errors, line => line.Contains("bad.txt line 3", StringComparison.Ordinal) && line.Contains("'jump'", StringComparison.Ordinal));
    }

    [Fact]
    public void Help_lists_the_options_and_exits_with_0()
    {
        var run = GameProcess.RunHeadless("--help");

        Assert.Equal(0, run.ExitCode);
        // Trimming lets the option match however far the help text indents it.
        Assert.Contains(run.Output, line => line.TrimStart().StartsWith("--temp-save", StringComparison.Ordinal));
        Assert.Contains(run.Output, line => line.TrimStart().StartsWith("--bench-frames", StringComparison.Ordinal));
    }
}
