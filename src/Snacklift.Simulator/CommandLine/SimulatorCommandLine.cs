/*
 * Turns the simulator's arguments into a checked SimulatorOptions, or throws a UsageException
 * naming the bad option. Parse lets the library split the arguments and answer help and version,
 * then hands each option's raw text to a helper: null, for an option not given, becomes the
 * default, and other text is converted or refused. The table folders come first, then the run's
 * length, which bounds the sample spacing, then the rest. The first bad value ends the parse, so
 * one message is reported even when several values are wrong.
 */
using System.CommandLine;
using System.Globalization;
using Snacklift.Game.Ads;
using Snacklift.Simulator.Players;
using Snacklift.Simulator.Running;

namespace Snacklift.Simulator.CommandLine;

/// <summary>The simulator's options, parsed with System.CommandLine; numbers take a decimal point, never a comma.</summary>
public static class SimulatorCommandLine
{
    /// <summary>The longest run the simulator plays, in minutes of game time (a week).</summary>
    public const double MostMinutes = 7 * 24 * 60;

    /// <summary>
    /// Each option is read as text, so the helpers below decide the number format and the wording
    /// of errors. The defaults named in the descriptions are only help text; the values used are
    /// set in Parse and its helpers, so change both together.
    /// </summary>
    private static readonly Option<string?> MinutesOption = new("--minutes") { Description = "Game time to play, in minutes (default 60).", HelpName = "n" };
    private static readonly Option<string?> PlayersOption = new("--players") { Description = "The players, comma separated: idle, casual, eager (default all three).", HelpName = "list" };
    private static readonly Option<string?> SeedOption = new("--seed") { Description = "Seed of the game's random source and the players' own choices (default 1).", HelpName = "n" };
    private static readonly Option<string?> TablesOption = new("--tables") { Description = "A folder with the four balance tables to play (default: the shipped tables).", HelpName = "folder" };
    private static readonly Option<string?> CompareOption = new("--compare") { Description = "A second table folder, played by the same players beside the first.", HelpName = "folder" };
    private static readonly Option<string?> OutOption = new("--out") { Description = "Where the timeline CSV and the plots go (default ./simulation).", HelpName = "folder" };
    private static readonly Option<string?> AdsOption = new("--ads") { Description = "Rewarded videos: 'house' (the game's bonus break, watched to its end; the default) or 'none' (every request declined).", HelpName = "house|none" };
    private static readonly Option<string?> StepOption = new("--step") { Description = "The frame step in seconds, from 0.001 to 0.25 (default 0.25); any step plays the same game.", HelpName = "seconds" };
    private static readonly Option<string?> SampleOption = new("--sample") { Description = "Seconds of game time between two rows of the timeline (default 5).", HelpName = "seconds" };

    /// <summary>Parses <paramref name="args"/>; null when help or the version was printed to <paramref name="output"/> instead.</summary>
    /// <exception cref="UsageException">A bad option; the message names it.</exception>
    public static SimulatorOptions? Parse(IReadOnlyList<string> args, TextWriter output)
    {
        var root = new RootCommand("Plays Snacklift headless with simulated players and reports when each food and level is reached.")
        {
            MinutesOption, PlayersOption, SeedOption, TablesOption, CompareOption, OutOption, AdsOption, StepOption, SampleOption,
        };
        var result = root.Parse(args);
        // Errors are tested before the action because the library gives a failed parse an action
        // too, one that prints the errors; in the other order a bad option would return null, as
        // help does.
        if (result.Errors.Count > 0)
        {
            throw new UsageException(string.Join(Environment.NewLine, result.Errors.Select(e => e.Message)));
        }

        // The root command is given no action of its own, so an action here belongs to the
        // built-in help or version option.
        if (result.Action is not null)
        {
            result.Invoke(new InvocationConfiguration { Output = output, Error = output });
            return null;
        }

        var tables = new List<TableSet> { Folder(result.GetValue(TablesOption), "--tables") is { } first ? TableSet.FromFolder(first) : TableSet.Shipped };
        if (Folder(result.GetValue(CompareOption), "--compare") is { } second)
        {
            var compared = TableSet.FromFolder(second);
            // Two sets with the same name could not be told apart by it, so the second takes its
            // folder path as its name.
            tables.Add(compared.Name == tables[0].Name ? compared with { Name = compared.Folder! } : compared);
        }

        // Minutes become seconds here: the default 60 gives 3600, and the least, 1/60 of a minute,
        // gives one second.
        var seconds = Number(result.GetValue(MinutesOption), "--minutes", "a number of minutes", 60, 1.0 / 60, MostMinutes) * 60;
        // The run's length is the upper limit, so with --minutes 2 a given spacing may be at most
        // 120 seconds.
        var sample = Number(result.GetValue(SampleOption), "--sample", "a number of seconds", 5, 0.25, seconds);
        return new SimulatorOptions
        {
            Seconds = seconds,
            Players = Players(result.GetValue(PlayersOption)),
            Seed = Seed(result.GetValue(SeedOption)),
            Tables = tables,
            OutputFolder = Folder(result.GetValue(OutOption), "--out") ?? "simulation",
            Videos = Ads(result.GetValue(AdsOption)),
            Step = Number(result.GetValue(StepOption), "--step", "a time step in seconds", SimulationSetup.LargestStep, 0.001, SimulationSetup.LargestStep),
            SampleSeconds = sample,
        };
    }

    /// <summary>
    /// Both limits are inclusive. The default is returned as it is, without the range check.
    /// </summary>
    private static double Number(string? text, string name, string what, double fallback, double least, double most)
    {
        if (text is null)
        {
            return fallback;
        }

        // The parse below would refuse a comma anyway; testing for it first gives a message that
        // shows the right form.
        if (text.Contains(',', StringComparison.Ordinal))
        {
            throw new UsageException($"{name}: '{text}' is not {what}; write decimals with a point (for example 0.5).");
        }

        // Only a decimal point is allowed for, so "-5", "1e3" and "1 000" are refused.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) || value < least || value > most)
        {
            throw new UsageException(string.Create(CultureInfo.InvariantCulture, $"{name}: '{text}' is not {what} from {least:0.###} to {most:0.###}."));
        }

        return value;
    }

    /// <summary>
    /// Keeps the order typed and drops repeats: "eager,Idle,eager" gives Eager, Idle.
    /// </summary>
    private static IReadOnlyList<PlayerKind> Players(string? text)
    {
        if (text is null)
        {
            return [PlayerKind.Idle, PlayerKind.Casual, PlayerKind.Eager];
        }

        var kinds = new List<PlayerKind>();
        // Empty entries are kept, so "idle,,eager" or an empty text is refused and the list
        // returned is never empty.
        foreach (var word in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var kind = word.ToLowerInvariant() switch
            {
                "idle" => PlayerKind.Idle,
                "casual" => PlayerKind.Casual,
                "eager" => PlayerKind.Eager,
                _ => throw new UsageException($"--players: '{word}' is not a player; give idle, casual or eager, comma separated."),
            };
            if (!kinds.Contains(kind))
            {
                kinds.Add(kind);
            }
        }

        return kinds;
    }

    /// <summary>
    /// Negative seeds are accepted; a value beyond int, such as 2147483648, fails the parse and
    /// reaches the error.
    /// </summary>
    private static int Seed(string? text) => text switch
    {
        null => 1,
        _ when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed) => seed,
        _ => throw new UsageException($"--seed: '{text}' is not a whole number from {int.MinValue} to {int.MaxValue}."),
    };

    private static RewardedVideoChoice Ads(string? text) => text?.ToLowerInvariant() switch
    {
        null or "house" => RewardedVideoChoice.HouseBreak,
        "none" => RewardedVideoChoice.None,
        _ => throw new UsageException($"--ads: '{text}' is not a rewarded-video service; give house or none."),
    };

    /// <summary>A folder path that names something; null stays null. A file is refused.</summary>
    private static string? Folder(string? text, string name)
    {
        if (text is null)
        {
            return null;
        }

        // Blank text is an error, not a request for the default, which only a missing option gets.
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new UsageException($"{name}: the folder is empty; give a folder path.");
        }

        try
        {
            // GetFullPath makes a malformed path throw here, where it can be reported with the
            // option's name. The text is returned as typed, and a folder that does not exist
            // passes. The UsageException thrown on this line is not among the types caught below.
            return File.Exists(Path.GetFullPath(text)) ? throw new UsageException($"{name}: '{text}' is a file; give a folder.") : text;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{name}: '{text}' is not a usable folder path ({e.Message}).");
        }
    }
}
