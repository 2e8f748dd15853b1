using System.Security.Cryptography;
using System.Text;

namespace Snacklift.Toolkit.Data;

/// <summary>
/// The 32-byte cipher key of a pass phrase: PBKDF1 with SHA-1, 100 iterations and no salt, carried
/// past the hash's 20 bytes the classic way. B is SHA-1 applied 99 times to the phrase's UTF-8
/// bytes; key bytes 0–19 are SHA-1(B), bytes 20–31 the first 12 bytes of SHA-1("1" followed by B).
/// Texts enciphered elsewhere with the same phrase read here, so this must not change.
/// </summary>
internal static class PassPhraseKey
{
    private const int Applications = 99;

    /// <param name="passPhrase">Any text; its UTF-8 bytes are hashed.</param>
    /// <param name="size">Key length in bytes, at most 40 (two hash blocks).</param>
    public static byte[] Derive(string passPhrase, int size)
    {
        ArgumentNullException.ThrowIfNull(passPhrase);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 2 * SHA1.HashSizeInBytes);

        var b = SHA1.HashData(Encoding.UTF8.GetBytes(passPhrase));
        for (var i = 1; i < Applications; i++)
        {
            b = SHA1.HashData(b);
        }

        Span<byte> blocks = stackalloc byte[2 * SHA1.HashSizeInBytes];
        SHA1.HashData(b, blocks[..SHA1.HashSizeInBytes]);

        // The second block: the decimal counter "1" before the 99-fold hash.
        Span<byte> counted = stackalloc byte[1 + SHA1.HashSizeInBytes];
        counted[0] = (byte)'1';
        b.CopyTo(counted[1..]);
        SHA1.HashData(counted, blocks[SHA1.HashSizeInBytes..]);

        return blocks[..size].ToArray();
    }
}
