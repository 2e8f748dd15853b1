namespace Snacklift.Storage.Tests;

/// <summary>
/// One file made read-only in a folder that stays writable: a read-only bind mount of the file as
/// root (root ignores permissions), its permissions otherwise.
/// </summary>
public sealed class ReadOnlyFile : IDisposable
{
    private readonly string path;
    private readonly bool mounted;
    private bool undone;

    private ReadOnlyFile(string path, bool mounted)
    {
        this.path = path;
        this.mounted = mounted;
    }

    /// <summary>Makes <paramref name="path"/> read-only, or returns null with the reason it can't.</summary>
    public static ReadOnlyFile? TryMake(string path, out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows())
        {
            reason = "a read-only file is made with a mount or Unix permissions here";
            return null;
        }

        if (!SystemTools.IsRoot)
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead);
            return new ReadOnlyFile(path, mounted: false);
        }

        var (code, error) = SystemTools.Run("mount", "--bind", path, path);
        if (code == 0)
            (code, error) = SystemTools.Run("mount", "-o", "remount,ro,bind", path);
        if (code != 0)
        {
            SystemTools.Run("umount", path);
            reason = $"running as root, and a read-only bind mount failed: {error}";
            return null;
        }
        return new ReadOnlyFile(path, mounted: true);
    }

    /// <summary>Makes the file writable again.</summary>
    public void Dispose()
    {
        if (undone)
            return;
        undone = true;
        // Lazily, so a store a failing test left open can't keep the mount in place.
        if (mounted)
            SystemTools.Run("umount", "-l", path);
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}
