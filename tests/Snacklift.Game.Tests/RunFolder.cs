namespace Snacklift.Game.Tests;

/// <summary>
/// A folder of this test run's own, for what the tests write for a person to look at or listen to
/// after the run (the food icons' contact sheet, the sounds): under $TMPDIR/snacklift-tests/, so
/// two runs at the same time never write over each other's files. The tests name it in their output.
/// </summary>
internal static class RunFolder
{
    private static readonly Lazy<string> Folder = new(() =>
        Directory.CreateDirectory(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "snacklift-tests", "run-" + Guid.NewGuid().ToString("N")[..12])).FullName);

    /// <summary>The folder (made on first use).</summary>
    public static string Path => Folder.Value;

    /// <summary>A subfolder of it, made when missing.</summary>
    public static string Sub(string name) => Directory.CreateDirectory(System.IO.Path.Combine(Path, name)).FullName;
}
