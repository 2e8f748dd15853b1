using System.Globalization;
using Snacklift.Engine.Storage;

namespace Snacklift.Storage;

/// <summary>
/// Names of the files in the backups folder: <c>yyyyMMdd-HHmmss-kind.db</c> (local time), with
/// <c>-2</c>, <c>-3</c> … before the extension for a second backup of the same kind in one second.
/// The name is the record: when and why the backup was taken.
/// </summary>
internal static class BackupFileName
{
    public const string Extension = ".db";

    private const string StampFormat = "yyyyMMdd-HHmmss";

    private static readonly (BackupKind Kind, string Word)[] Words =
    [
        (BackupKind.GameStart, "start"),
        (BackupKind.Hourly, "hourly"),
        (BackupKind.BeforeRestore, "before-restore"),
        (BackupKind.BeforeImport, "before-import"),
        (BackupKind.BeforeStartOver, "before-start-over"),
    ];

    /// <summary>The name for a backup of <paramref name="kind"/> taken at <paramref name="time"/>, the <paramref name="n"/>-th of that second (from 1).</summary>
    public static string Format(DateTime time, BackupKind kind, int n = 1) =>
        time.ToString(StampFormat, CultureInfo.InvariantCulture) + "-" + Word(kind)
        + (n > 1 ? "-" + n.ToString(CultureInfo.InvariantCulture) : "") + Extension;

    /// <summary>Reads a name made by <see cref="Format"/>; false for any other file.</summary>
    public static bool TryParse(string fileName, out DateTime time, out BackupKind kind, out int n)
    {
        time = default;
        kind = default;
        n = 1;
        if (!fileName.EndsWith(Extension, StringComparison.Ordinal) || fileName.Length < StampFormat.Length + 2)
            return false;
        if (!DateTime.TryParseExact(fileName.AsSpan(0, StampFormat.Length), StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time))
            return false;
        if (fileName[StampFormat.Length] != '-')
            return false;
        var rest = fileName[(StampFormat.Length + 1)..^Extension.Length];
        foreach (var (candidate, word) in Words)
        {
            if (rest == word)
            {
                kind = candidate;
                return true;
            }
            if (rest.StartsWith(word + "-", StringComparison.Ordinal)
                && int.TryParse(rest.AsSpan(word.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 1)
            {
                kind = candidate;
                return true;
            }
        }
        return false;
    }

    private static string Word(BackupKind kind)
    {
        foreach (var (candidate, word) in Words)
        {
            if (candidate == kind)
                return word;
        }
        throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a kind of backup.");
    }
}
