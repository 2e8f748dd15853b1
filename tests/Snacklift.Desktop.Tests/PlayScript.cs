using System.Globalization;
using System.Text;

namespace Snacklift.Desktop.Tests;

/// <summary>Writes an input script for the host: lines at seconds of game time, in the order they are added.</summary>
internal sealed class PlayScript(string folder)
{
    private readonly StringBuilder lines = new();

    /// <summary>Paths of the screenshots asked for, by name.</summary>
    public Dictionary<string, string> Shots { get; } = [];

    public PlayScript At(double seconds, string action)
    {
        lines.Append(seconds.ToString("0.###", CultureInfo.InvariantCulture)).Append("s ").AppendLine(action);
        return this;
    }

    public PlayScript Click(double seconds, string element) => At(seconds, "click " + element);

    public PlayScript Screenshot(double seconds, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        Shots[name] = path;
        return At(seconds, "screenshot " + path);
    }

    /// <summary>Clicks <paramref name="element"/> every <paramref name="interval"/> seconds from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public PlayScript Repeat(double from, double to, double interval, string element)
    {
        for (var t = from; t < to; t += interval)
        {
            Click(t, element);
        }

        return this;
    }

    /// <summary>
    /// Copies the screenshots into the folder named by SNACKLIFT_TEST_SHOTS, when it is set, to
    /// look at them after the test (its own folder is deleted).
    /// </summary>
    public void KeepShots()
    {
        var keep = Environment.GetEnvironmentVariable("SNACKLIFT_TEST_SHOTS");
        if (string.IsNullOrEmpty(keep))
        {
            return;
        }

        Directory.CreateDirectory(keep);
        foreach (var path in Shots.Values.Where(File.Exists))
        {
            File.Copy(path, Path.Combine(keep, Path.GetFileName(path)), overwrite: true);
        }
    }

    /// <summary>Writes the script into the folder; returns its path.</summary>
    public string Save(string name)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, lines.ToString());
        return path;
    }
}
