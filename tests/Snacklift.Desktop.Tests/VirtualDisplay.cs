namespace Snacklift.Desktop.Tests;

/// <summary>Whether the virtual display the end-to-end tests run the game under is installed.</summary>
internal static class VirtualDisplay
{
    public static readonly string? XvfbRun = Find("xvfb-run");

    /// <summary>True on CI (CI=true): a missing display then fails the tests instead of skipping them.</summary>
    public static bool OnCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public const string MissingReason = "xvfb-run is not installed (bash scripts/test.sh installs it as root); on CI this fails instead.";

    private static string? Find(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, tool))
            .FirstOrDefault(File.Exists);
}
