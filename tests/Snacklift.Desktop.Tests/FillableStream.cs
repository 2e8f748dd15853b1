using System.Text;

namespace Snacklift.Desktop.Tests;

/// <summary>A file on a disk that can be full: a write then fails with ENOSPC and writes nothing, as an unbuffered file's does.</summary>
internal sealed class FillableStream : MemoryStream
{
    private readonly Lock gate = new();

    public bool Full { get; set; }

    /// <summary>Set after every write that reached the stream.</summary>
    public ManualResetEventSlim Wrote { get; } = new(false);

    public string Text
    {
        get
        {
            lock (gate)
            {
                return Encoding.UTF8.GetString(ToArray());
            }
        }
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        if (Full)
        {
            throw new IOException("No space left on device", 28);
        }

        lock (gate)
        {
            base.Write(buffer, offset, count);
        }

        Wrote.Set();
    }
}
