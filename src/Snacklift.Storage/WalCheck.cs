using System.Buffers.Binary;

namespace Snacklift.Storage;

/// <summary>
/// Looks at a write-ahead log before SQLite opens it. SQLite takes a log whose header is broken
/// for an empty one, and stops at the first frame that fails its checksum, quietly dropping what
/// follows; the first write then reuses the file. A log damaged that way is worth keeping aside.
/// </summary>
internal static class WalCheck
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;
    private const uint MagicLittleEndian = 0x377f0682;
    private const uint MagicBigEndian = 0x377f0683;
    private const uint Version = 3007000;

    /// <summary>Why the log at <paramref name="path"/> is damaged, as a phrase for the player; null when it is absent, empty or sound.</summary>
    public static string? Damage(string path)
    {
        if (!File.Exists(path))
            return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var length = stream.Length;
        if (length == 0)
            return null;
        if (length < HeaderSize)
            return "it is shorter than its header";

        var header = new byte[HeaderSize];
        stream.ReadExactly(header);
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (magic is not (MagicLittleEndian or MagicBigEndian))
            return "its header is not a write-ahead log's";
        var bigEndian = magic == MagicBigEndian;
        var pageSize = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        if (pageSize == 1)
            pageSize = 65536;
        if (BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)) != Version || pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
            return "its header is not a write-ahead log's";
        var (s1, s2) = Checksum(header.AsSpan(0, 24), bigEndian, 0, 0);
        if (s1 != BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24)) || s2 != BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28)))
            return "its header fails its checksum";

        var salt1 = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(16));
        var salt2 = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(20));
        var frame = new byte[FrameHeaderSize + pageSize];
        var broken = false;
        for (long at = HeaderSize; at + frame.Length <= length; at += frame.Length)
        {
            stream.Position = at;
            stream.ReadExactly(frame);
            var ours = BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(8)) == salt1
                && BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(12)) == salt2;
            if (broken)
            {
                // Frames of this log after one that failed: written later, and dropped by SQLite.
                if (ours)
                    return "a frame in its middle fails its checksum";
                continue;
            }

            if (ours)
            {
                (s1, s2) = Checksum(frame.AsSpan(0, 8), bigEndian, s1, s2);
                (s1, s2) = Checksum(frame.AsSpan(FrameHeaderSize), bigEndian, s1, s2);
                ours = s1 == BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(16)) && s2 == BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(20));
            }

            // The first frame that is not this log's, or fails, ends what SQLite reads: after a
            // crash that is the last, half-written transaction; after a restart, older frames.
            broken = !ours;
        }

        return null;
    }

    /// <summary>SQLite's write-ahead log checksum over 8-byte steps, continued from (<paramref name="s1"/>, <paramref name="s2"/>).</summary>
    private static (uint S1, uint S2) Checksum(ReadOnlySpan<byte> data, bool bigEndian, uint s1, uint s2)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s1 += x0 + s2;
            s2 += x1 + s1;
        }
        return (s1, s2);
    }
}
