using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Snacklift.Storage;

/// <summary>
/// How a text value reaches the file. SQLite keeps text as UTF-8, and turns a lone UTF-16
/// surrogate (half of a pair, which a .NET string may hold) into a replacement character, or
/// merges it with the character after it. Texts that are well-formed UTF-16 are stored as text,
/// as they always were; any other is stored as a blob of its UTF-16 code units (little-endian),
/// so what is read after a restart equals what was written.
/// </summary>
internal static class StoredText
{
    /// <summary>True when every surrogate in <paramref name="text"/> is half of a pair.</summary>
    public static bool IsWellFormed(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }
        return true;
    }

    /// <summary>The UTF-16 code units of <paramref name="text"/> as little-endian bytes.</summary>
    public static byte[] Utf16Bytes(string text)
    {
        var bytes = new byte[text.Length * 2];
        for (var i = 0; i < text.Length; i++)
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), text[i]);
        return bytes;
    }

    /// <summary>The text whose UTF-16 code units <paramref name="bytes"/> hold; null when their count is odd.</summary>
    public static string? FromUtf16Bytes(byte[] bytes)
    {
        if (bytes.Length % 2 != 0)
            return null;
        if (BitConverter.IsLittleEndian)
            return new string(MemoryMarshal.Cast<byte, char>(bytes));
        return string.Create(bytes.Length / 2, bytes, static (chars, source) =>
        {
            for (var i = 0; i < chars.Length; i++)
                chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(source.AsSpan(i * 2));
        });
    }
}
