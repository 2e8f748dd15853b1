using System.Security.Cryptography;
using System.Text;

namespace Snacklift.Toolkit.Data;

/// <summary>
/// The data store's cipher: AES-256 in CBC mode with PKCS#7 padding, the key derived from a pass
/// phrase (see <see cref="PassPhraseKey"/>) and a fixed initialization vector. Encipherment always
/// pads, so a ciphertext is the plaintext's length rounded up to the next multiple of 16 bytes
/// (16 more when it already is one). Fixed key and IV mean the same plaintext always gives the
/// same ciphertext.
/// </summary>
public static class Encrypt
{
    /// <summary>The initialization vector, as 16 ASCII characters.</summary>
    public const string initVector = "tqrw3kv0hsnexb27";

    /// <summary>The key size in bits.</summary>
    public const int keysize = 256;

    /// <summary>The ciphertext of all of <paramref name="plainTextBytes"/>.</summary>
    public static byte[] EncryptBytes(byte[] plainTextBytes, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(plainTextBytes);
        using var aes = Cipher(passPhrase);
        return aes.EncryptCbc(plainTextBytes, InitVectorBytes, PaddingMode.PKCS7);
    }

    /// <summary>The plaintext of <paramref name="cipherTextBytes"/>, exactly as long as the decipherment yields.</summary>
    /// <exception cref="CryptographicException">A wrong pass phrase or a damaged ciphertext that fails the padding check.</exception>
    public static byte[] DecryptBytes(byte[] cipherTextBytes, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(cipherTextBytes);
        using var aes = Cipher(passPhrase);
        return aes.DecryptCbc(cipherTextBytes, InitVectorBytes, PaddingMode.PKCS7);
    }

    /// <summary>The text's UTF-8 bytes enciphered, as standard padded Base64.</summary>
    public static string EncryptString(string plainText, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        return Convert.ToBase64String(EncryptBytes(Encoding.UTF8.GetBytes(plainText), passPhrase));
    }

    /// <summary>The Base64 text decoded, deciphered and read as UTF-8.</summary>
    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="CryptographicException">A wrong pass phrase or a damaged ciphertext.</exception>
    public static string DecryptString(string cipherText, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        return Encoding.UTF8.GetString(DecryptBytes(Convert.FromBase64String(cipherText), passPhrase));
    }

    private static readonly byte[] InitVectorBytes = Encoding.ASCII.GetBytes(initVector);

    private static Aes Cipher(string passPhrase)
    {
        var aes = Aes.Create();
        aes.KeySize = keysize;
        aes.Key = PassPhraseKey.Derive(passPhrase, keysize / 8);
        return aes;
    }
}
