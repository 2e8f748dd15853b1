/*
 * Runs the log file over an in-test stream whose Full switch makes the disk refuse or accept
 * writes, then compares the stream's text and the notices that Write returns.
 */
using System.Text;
using Snacklift.Desktop.Hosting;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>player.log on a disk that fills up: the lines wait and are written in order once space returns; nothing throws.</summary>
public sealed class PlayerLogFileTests
{
    [Fact]
    public void Lines_written_while_the_disk_is_full_wait_and_follow_in_order_once_space_returns()
    {
        var disk = new FillableStream();
        var log = PlayerLogFile.Over(disk, "/data/player.log");

        Assert.Null(log.Write("one"));
        disk.Full = true;
        // Only a change of state is reported: "two" is the first line to fail and returns the
        // notice, "three" waits and returns null, and "four" gets through and returns the resumed
        // notice.
        var stopped = log.Write("two");
        Assert.Null(log.Write("three"));
        disk.Full = false;
        var resumed = log.Write("four");
        log.Dispose();
        Assert.Null(log.Write("after closing"));

        Assert.Equal("one\ntwo\nthree\nfour\n", disk.Text);
        Assert.StartsWith("Can't write the log file /data/player.log", stopped);
        Assert.Equal("The log file /data/player.log is written again.", resumed);
    }

    [Fact]
    public void Past_the_limit_the_oldest_waiting_lines_are_dropped_and_the_log_says_how_many()
    {
        var disk = new FillableStream { Full = true };
        var log = PlayerLogFile.Over(disk, "player.log");

        for (var i = 0; i < PlayerLogFile.MaxWaitingLines + 3; i++)
        {
            log.Write("line " + i);
        }

        disk.Full = false;
        log.Write("back");

        var lines = disk.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("(4 earlier lines were dropped while the log could not be written.)", lines[0]);
        Assert.Equal("line 4", lines[1]);
        Assert.Equal("back", lines[^1]);
        Assert.Equal(PlayerLogFile.MaxWaitingLines + 1, lines.Length);
    }
}
