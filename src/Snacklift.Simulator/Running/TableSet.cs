using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Game.Content;

namespace Snacklift.Simulator.Running;

/// <summary>A folder of the four balance tables to play, and the name its lines carry in the reports.</summary>
/// <param name="Name">How the reports name it: "shipped", or the folder's own name.</param>
/// <param name="Folder">The folder with weights.json, lifttimes.json, earnings.json and heightmeters.json; null for the shipped tables.</param>
public sealed record TableSet(string Name, string? Folder)
{
    public static TableSet Shipped { get; } = new("shipped", null);

    /// <summary>The tables in <paramref name="folder"/>, named after it.</summary>
    public static TableSet FromFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(full));
        return new TableSet(name.Length > 0 ? name : full, full);
    }

    /// <summary>Reads and checks the tables as the game does at start-up: null when they are fine, else the game's message.</summary>
    public string? Check()
    {
        var runtime = new Runtime(new RuntimeOptions { Log = NullLogSink.Instance });
        var previous = Runtime.Current;
        runtime.MakeCurrent();
        try
        {
            return GameContent.TryLoad(runtime, GameContent.DefaultFolder, Folder, out var error) ? null : error;
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }
}
