using Snacklift.Simulator.CommandLine;
using Snacklift.Simulator.Reports;
using Snacklift.Simulator.Running;

namespace Snacklift.Simulator;

/// <summary>The simulator's command: parse, check the tables, play the runs side by side, report.</summary>
public static class SimulatorProgram
{
    public const int Ok = 0;

    /// <summary>A bad option; the message names it.</summary>
    public const int Usage = 2;

    /// <summary>A table folder the game would refuse: the message is the game's, naming the file, the row and the field.</summary>
    public const int BadTables = 7;

    /// <summary>The timeline or a plot could not be written.</summary>
    public const int OutputFailed = 8;

    public const string TimelineFile = "timeline.csv";

    /// <param name="terminal">True when <paramref name="error"/> is a terminal, so the progress line is redrawn in place.</param>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, bool terminal)
    {
        SimulatorOptions? options;
        try
        {
            options = SimulatorCommandLine.Parse(args, output);
        }
        catch (UsageException e)
        {
            error.WriteLine($"simulate: {e.Message}");
            return Usage;
        }

        if (options is null)
        {
            return Ok;
        }

        foreach (var tables in options.Tables)
        {
            if (tables.Check() is { } message)
            {
                error.WriteLine($"simulate cannot play the tables in {tables.Folder ?? "the game"}: {message}");
                return BadTables;
            }
        }

        var setups = options.Setups();
        var comparing = options.Tables.Count > 1;
        var progress = new ProgressLine(error, terminal, [.. setups.Select(s => RunNames.Of(s, comparing))], options.Seconds);
        var results = SimulationBatch.Run(setups, progress.Report);
        progress.Finish();

        foreach (var line in ReachedTable.Lines(results))
        {
            output.WriteLine(line);
        }

        foreach (var result in results.Where(r => r.Errors.Count > 0))
        {
            error.WriteLine($"simulate: {RunNames.Of(result.Setup, comparing)}: the game caught {result.Errors.Count} failure(s); the first: {result.Errors[0]}");
        }

        try
        {
            Directory.CreateDirectory(options.OutputFolder);
            var timeline = Path.Combine(options.OutputFolder, TimelineFile);
            TimelineCsv.Write(timeline, results);
            var plots = TimelinePlots.Write(options.OutputFolder, results);
            output.WriteLine($"Wrote {timeline}, {string.Join(", ", plots)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"simulate: cannot write into {options.OutputFolder}: {e.Message}");
            return OutputFailed;
        }

        return Ok;
    }
}
