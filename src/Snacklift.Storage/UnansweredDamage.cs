namespace Snacklift.Storage;

/// <summary>
/// A damaged save moved aside while the player has not yet chosen "Restore backup" or "New game",
/// noted in a small file beside the save (<c>save.db.unanswered</c>). While it is there, a start
/// without a save file offers the choice again instead of starting a new game, so a game ended
/// with the question open never costs the good backup.
/// </summary>
/// <param name="MovedAsidePath">Where the damaged file was moved.</param>
/// <param name="Reason">What was wrong with it, as a phrase for the player.</param>
internal sealed record UnansweredDamage(string MovedAsidePath, string Reason)
{
    /// <summary>The note in <paramref name="files"/>' folder, or null when there is none.</summary>
    public static UnansweredDamage? Read(StoreFiles files)
    {
        if (!File.Exists(files.Unanswered))
            return null;
        var lines = File.ReadAllLines(files.Unanswered);
        return new UnansweredDamage(
            lines.Length > 0 && lines[0].Length > 0 ? lines[0] : files.Database + ".damaged-*",
            lines.Length > 1 && lines[1].Length > 0 ? lines[1] : "it was found damaged at an earlier start");
    }

    /// <summary>Writes the note durably: built beside it, then renamed into place.</summary>
    public void Write(StoreFiles files)
    {
        var staging = files.Unanswered + ".new";
        using (var stream = new FileStream(staging, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(MovedAsidePath + "\n" + Reason + "\n"));
            stream.Flush(flushToDisk: true);
        }
        File.Move(staging, files.Unanswered, overwrite: true);
    }

    /// <summary>Removes the note once the player's choice (or a scripted run's) is in place.</summary>
    public static void Clear(StoreFiles files) => File.Delete(files.Unanswered);
}
