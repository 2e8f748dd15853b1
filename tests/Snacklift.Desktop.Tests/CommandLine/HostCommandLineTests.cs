/*
 * Checks in-process how command-line arguments turn into HostOptions, without starting the game.
 * One test parses an empty argument list to pin the defaults, the other parses a full scripted run
 * and reads the values back.
 */
using Snacklift.Desktop.CommandLine;

namespace Snacklift.Desktop.Tests.CommandLine;

public sealed class HostCommandLineTests
{
    /// <summary>
    /// Messages go to TextWriter.Null, so a null result surfaces only as a NullReferenceException
    /// at the first property read.
    /// </summary>
    private static HostOptions Parse(params string[] args) => HostCommandLine.Parse(args, TextWriter.Null)!;

    [Fact]
    public void Defaults_are_a_540_by_960_window_at_60_fps_in_real_time()
    {
        var options = Parse();

        Assert.Equal((540, 960, 60), (options.Width, options.Height, options.Fps));
        Assert.Null(options.FixedStep);
        Assert.Null(options.Frames);
        Assert.False(options.Unattended);
    }

    [Fact]
    public void A_scripted_run_reads_every_option()
    {
        // GetTempFileName also creates the file, so --script names one that exists.
        var script = Path.GetTempFileName();
        try
        {
            var options = Parse("--temp-save", "--frames", "120", "--step", "0.02", "--screenshot", "last.png",
                "--screenshot-at", "10:ten.png", "--screenshot-at", "20:sub/twenty.png", "--script", script,
                "--seed", "42", "--size", "800x600", "--scene", "gallery", "--fps", "0");

            Assert.True(options.TemporarySave);
            Assert.Equal(120, options.Frames);
            Assert.Equal(0.02, options.FixedStep);
            Assert.Equal("last.png", options.Screenshot);
            // A repeated --screenshot-at adds an entry each time, in argument order:
            // "20:sub/twenty.png" becomes frame 20 and that path.
            Assert.Equal([new FrameShot(10, "ten.png"), new FrameShot(20, "sub/twenty.png")], options.ScreenshotsAt);
            Assert.Equal((42, 800, 600, 0), (options.Seed, options.Width, options.Height, options.Fps));
            Assert.True(options.Unattended);
        }
        finally
        {
            File.Delete(script);
        }
    }
}
