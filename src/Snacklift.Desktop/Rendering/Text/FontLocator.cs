/*
 * Asks fontconfig's fc-match for a file first and tries the known paths only when that gives null.
 * AskFontconfig turns the failures it expects into null, which lets FindSans chain both sources
 * with ??. Nothing is cached, so each call starts a process.
 */
using System.Diagnostics;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>Finds a TrueType font on the system through fontconfig, with a few well-known paths as a fallback.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Order matters: the first path that exists wins.
    /// </summary>
    private static readonly string[] KnownRegular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    private static readonly string[] KnownBold =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    /// <summary>A sans-serif font file (bold or regular), or null when none is found.</summary>
    public static string? FindSans(bool bold) =>
        AskFontconfig(bold ? "sans-serif:bold" : "sans-serif") ?? (bold ? KnownBold : KnownRegular).FirstOrDefault(File.Exists);

    /// <summary>
    /// Returns a path only if the file exists, so callers need not check again.
    /// </summary>
    private static string? AskFontconfig(string pattern)
    {
        try
        {
            // Fixed arguments, no shell: nothing from outside reaches the command.
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Makes fc-match print just the path of its match instead of its usual descriptive
            // line.
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }

            // fc-match names its closest match even when nothing fits well, and that may be
            // another format such as .ttc, so the ending is checked besides the exit code.
            var isTrueType = output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return process.ExitCode == 0 && isTrueType && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception where fc-match is not installed; null then hands
            // over to the known paths.
            return null;
        }
    }
}
