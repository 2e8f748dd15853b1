namespace Snacklift.Storage.Tests;

/// <summary>
/// A small tmpfs mounted for one test (root only): its size makes a full disk, and remounting it
/// read-only makes a folder that even root cannot write.
/// </summary>
public sealed class TinyMount : IDisposable
{
    private readonly TempFolder holder;

    public string Path { get; }

    /// <summary>Mounts a tmpfs of <paramref name="size"/> (e.g. "1m"), or returns null with the reason it can't.</summary>
    public static TinyMount? TryMount(string size, out string reason)
    {
        if (!SystemTools.IsRoot)
        {
            reason = "mounting a small file system needs root on Linux";
            return null;
        }
        var holder = new TempFolder();
        var path = holder.File("mnt");
        Directory.CreateDirectory(path);
        var (code, error) = SystemTools.Run("mount", "-t", "tmpfs", "-o", $"size={size},mode=0755", "tmpfs", path);
        if (code != 0)
        {
            holder.Dispose();
            reason = $"mount -t tmpfs failed: {error}";
            return null;
        }
        reason = "";
        return new TinyMount(path, holder);
    }

    private TinyMount(string path, TempFolder holder)
    {
        Path = path;
        this.holder = holder;
    }

    public void MakeReadOnly() => Remount("ro");

    public void MakeWritable() => Remount("rw");

    public void Dispose()
    {
        SystemTools.Run("umount", "-l", Path);
        holder.Dispose();
    }

    private void Remount(string mode)
    {
        var (code, error) = SystemTools.Run("mount", "-o", $"remount,{mode}", Path);
        Assert.True(code == 0, $"remount {mode} failed: {error}");
    }
}
