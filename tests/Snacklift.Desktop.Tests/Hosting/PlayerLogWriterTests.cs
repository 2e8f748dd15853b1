/*
 * Drives the writer from the calling side while the log file sits on a stream that can be filled.
 * The interval given to the writer decides who moves lines to the stream: with Never the test does
 * it through Flush or Dispose, with a short interval the writer does it unasked.
 */
using Snacklift.Desktop.Hosting;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>player.log written off the game's thread: nothing lost on closing, lines written on their own meanwhile, a full disk still handled.</summary>
public sealed class PlayerLogWriterTests
{
    private static readonly TimeSpan Never = Timeout.InfiniteTimeSpan;

    [Fact]
    public void Lines_from_several_threads_all_reach_the_file_in_each_threads_order_when_it_closes()
    {
        var disk = new FillableStream();
        var writer = new PlayerLogWriter(PlayerLogFile.Over(disk, "player.log"), _ => { }, Never);

        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                writer.Write($"{t} {i}");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Every thread must be done before Dispose, because a line written after closing is
        // discarded; the count of exactly 2000 (4 × 500) also proves that "after closing" left
        // nothing.
        threads.ForEach(t => t.Join());
        writer.Dispose();
        writer.Write("after closing");

        var lines = disk.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2000, lines.Length);
        for (var t = 0; t < 4; t++)
        {
            // Threads may interleave freely, so order is checked per thread, picked out by its
            // number and the space after it.
            Assert.Equal(Enumerable.Range(0, 500).Select(i => $"{t} {i}"), lines.Where(l => l.StartsWith($"{t} ", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void A_line_reaches_the_file_by_itself_while_the_writer_stays_open_and_at_once_on_a_flush()
    {
        var disk = new FillableStream();
        using var ticking = new PlayerLogWriter(PlayerLogFile.Over(disk, "player.log"), _ => { }, TimeSpan.FromMilliseconds(20));

        ticking.Write("by itself");
        // No Flush comes before this wait, so only the 20 ms interval can bring the line out; the
        // 30 seconds are a ceiling for a slow machine, not a delay.
        Assert.True(disk.Wrote.Wait(TimeSpan.FromSeconds(30)), "the writer wrote nothing on its own");
        Assert.Equal("by itself\n", disk.Text);

        var other = new FillableStream();
        using var idle = new PlayerLogWriter(PlayerLogFile.Over(other, "player.log"), _ => { }, Never);
        idle.Write("on demand");
        idle.Flush();
        Assert.Equal("on demand\n", other.Text);
    }

    [Fact]
    public void On_a_full_disk_the_lines_wait_in_order_and_the_console_hears_of_it_once_each_way()
    {
        var disk = new FillableStream();
        var notices = new List<string>();
        using var writer = new PlayerLogWriter(PlayerLogFile.Over(disk, "/data/player.log"), notices.Add, Never);

        writer.Write("one");
        writer.Flush();
        disk.Full = true;
        writer.Write("two");
        writer.Write("three");
        // Both waiting lines meet the full disk, yet one notice results. The asserts follow the
        // last Flush without waiting, so Flush must have written and reported before it returns.
        writer.Flush();
        disk.Full = false;
        writer.Write("four");
        writer.Flush();

        Assert.Equal("one\ntwo\nthree\nfour\n", disk.Text);
        Assert.Equal(2, notices.Count);
        Assert.StartsWith("Can't write the log file /data/player.log", notices[0]);
        Assert.Equal("The log file /data/player.log is written again.", notices[1]);
    }
}
