using System.Diagnostics;
using System.Text;

namespace Snacklift.Simulator.Reports;

/// <summary>
/// The line that tells how far the runs are while they play: on a terminal one line rewritten in
/// place at most a few times a second, elsewhere (a log, a pipe) a new line at every tenth of the way.
/// Safe to feed from the runs' threads.
/// </summary>
public sealed class ProgressLine
{
    private const double RedrawSeconds = 0.25;

    private readonly TextWriter output;
    private readonly bool inPlace;
    private readonly string[] names;
    private readonly double[] played;
    private readonly double total;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Lock gate = new();
    private double lastDrawn = double.NegativeInfinity;
    private int lastTenth = -1;

    /// <param name="names">What each run is called on the line.</param>
    /// <param name="seconds">The game seconds each run plays.</param>
    public ProgressLine(TextWriter output, bool inPlace, IReadOnlyList<string> names, double seconds)
    {
        this.output = output;
        this.inPlace = inPlace;
        this.names = [.. names];
        played = new double[names.Count];
        total = seconds;
    }

    /// <summary>Run <paramref name="run"/> has played <paramref name="seconds"/> of game time.</summary>
    public void Report(int run, double seconds)
    {
        lock (gate)
        {
            played[run] = seconds;
            var share = played.Sum() / (total * played.Length);
            var tenth = (int)Math.Floor(share * 10 + 1e-9);
            var now = clock.Elapsed.TotalSeconds;
            if (inPlace ? now - lastDrawn >= RedrawSeconds || share >= 1 : tenth > lastTenth)
            {
                lastDrawn = now;
                lastTenth = tenth;
                output.Write((inPlace ? "\r" : "") + Text(now) + (inPlace ? "" : Environment.NewLine));
                output.Flush();
            }
        }
    }

    /// <summary>Ends the line on a terminal, so what follows starts on its own.</summary>
    public void Finish()
    {
        lock (gate)
        {
            if (inPlace)
            {
                output.Write("\r" + Text(clock.Elapsed.TotalSeconds) + Environment.NewLine);
                output.Flush();
            }
        }
    }

    private string Text(double wallSeconds)
    {
        var line = new StringBuilder("simulating ");
        for (var i = 0; i < names.Length; i++)
        {
            line.Append(i == 0 ? "" : " · ").Append(names[i]).Append(' ').Append(GameClockText.Of(played[i]));
        }

        line.Append(" of ").Append(GameClockText.Of(total)).Append(" game time (")
            .Append(wallSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)).Append(" s)");
        return line.ToString();
    }
}
