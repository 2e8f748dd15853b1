/*
 * Assembles a PNG by hand: Write lays out the scanlines, compresses them and emits the signature
 * and three chunks, while Chunk frames each one with its length and the checksum from Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Snacklift.Game.Tests.Content.Art;

/// <summary>Writes RGBA pixels as a PNG file, so a person can look at what a test rendered.</summary>
internal static class PngFile
{
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Each row is preceded by one filter byte, left at zero for "no filter"; a 2 by 2 image
        // takes 2 * (8 + 1) = 18 bytes.
        var raw = new byte[height * ((width * 4) + 1)];
        for (var y = 0; y < height; y++)
        {
            rgba.Slice(y * width * 4, width * 4).CopyTo(raw.AsSpan((y * ((width * 4) + 1)) + 1));
        }

        using var compressed = new MemoryStream();
        // Closing the zlib stream writes its final block and checksum, so this must end before
        // ToArray below.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(raw);
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, colour type 6 (RGBA); the remaining three header bytes stay
        // zero.
        header[8] = 8;
        header[9] = 6;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream stream, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        stream.Write(length);
        // The checksum covers type and data but not the length, hence the joined buffer.
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed.AsSpan(4));
        stream.Write(typed);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        stream.Write(crc);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        // Starts from all ones and is inverted at the end, as PNG's CRC-32 requires.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
