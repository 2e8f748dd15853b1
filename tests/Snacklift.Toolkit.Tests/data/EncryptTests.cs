/*
 * Pins the cipher format, so that stored texts stay readable, by comparing Encrypt and
 * PassPhraseKey with outside results. Fixed base64 pairs cover strings in both directions, .NET's
 * PasswordDeriveBytes checks the key, and its AES-CBC checks the bytes. The last test covers input
 * that must be rejected. A change to the key derivation, initialization vector or padding would
 * break these tests along with existing files.
 */
using System.Security.Cryptography;
using System.Text;
using Snacklift.Toolkit.Data;

namespace Snacklift.Toolkit.Tests.Data;

public sealed class EncryptTests
{
    // Enciphered independently of this code (SHA-1 key stretching and AES-CBC from another
    // language's libraries), so texts made elsewhere with the same phrase must read here.
    public static TheoryData<string, string, string> Known => new()
    {
        { "", "57308642", "jPPcE6gI14y8kypyVWCafA==" },
        { "Snacklift", "57308642", "NzU2XKSX8t8Y8vbSl0DruQ==" },
        { "sixteen bytes ok", "57308642", "NwD4lowd8s8P1KIg31l3a0Vdz6ez0ZePtkJ7mHm8AT8=" },
        { "Zoë", "57308642", "6uTCV0VIL8+nMV/a2TPpow==" },
        { "hello", "pässwört", "5n/5J3OrZk2KSCEPth81Wg==" },
    };

    [Theory]
    [MemberData(nameof(Known))]
    public void Texts_encipher_to_the_known_base64_and_back(string plain, string passPhrase, string cipher)
    {
        // The 16-character row fills one block exactly, so padding adds a second: 32 bytes, or 44
        // base64 characters.
        Assert.Equal(cipher, Encrypt.EncryptString(plain, passPhrase));
        Assert.Equal(plain, Encrypt.DecryptString(cipher, passPhrase));
    }

    [Fact]
    public void The_empty_text_is_one_padding_block_of_24_base64_characters()
    {
        var cipher = Encrypt.EncryptString("", DataStoreSettings.DefaultPassPhrase);

        // Base64 turns every started group of 3 bytes into 4 characters, so 16 bytes make 6 groups
        // and 24 characters.
        Assert.Equal(24, cipher.Length);
        Assert.Equal("", Encrypt.DecryptString(cipher, DataStoreSettings.DefaultPassPhrase));
    }

    [Theory]
    [InlineData("57308642")]
    [InlineData("")]
    [InlineData("a much longer pass phrase than eight digits")]
    [InlineData("Ωμέγα ünïcödé")]
    public void The_key_is_the_one_dotnet_s_own_pbkdf1_derives(string passPhrase)
    {
        // The reference uses no salt and 100 rounds of SHA-1. Asking for 32 bytes exceeds SHA-1's
        // 20-byte hash, so the way .NET extends the key is compared as well.
        using var reference = new PasswordDeriveBytes(passPhrase, null, "SHA1", 100);
        var expected = reference.GetBytes(32);

        Assert.Equal(expected, PassPhraseKey.Derive(passPhrase, 32));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(1000)]
    public void Bytes_encipher_as_dotnet_s_aes_cbc_with_pkcs7_and_pad_to_the_next_block(int length)
    {
        var plain = new byte[length];
        // Seeding with the length gives the same bytes on every run, so a failure can be repeated.
        new Random(length).NextBytes(plain);
        using var aes = Aes.Create();
        aes.Key = PassPhraseKey.Derive("57308642", 32);

        var cipher = Encrypt.EncryptBytes(plain, "57308642");

        Assert.Equal(aes.EncryptCbc(plain, Encoding.ASCII.GetBytes(Encrypt.initVector), PaddingMode.PKCS7), cipher);
        // PKCS7 always adds padding: 15 bytes become 16, but 16 become 32.
        Assert.Equal(((length / 16) + 1) * 16, cipher.Length);
        Assert.Equal(plain, Encrypt.DecryptBytes(cipher, "57308642"));
    }

    [Fact]
    public void A_wrong_pass_phrase_or_a_damaged_ciphertext_fails_the_padding_check()
    {
        var cipher = Encrypt.EncryptBytes(Encoding.UTF8.GetBytes("a secret worth keeping"), "57308642");
        var damaged = (byte[])cipher.Clone();
        damaged[^1] ^= 0x5a;

        Assert.Throws<CryptographicException>(() => Encrypt.DecryptBytes(cipher, "wrong phrase"));
        Assert.Throws<CryptographicException>(() => Encrypt.DecryptBytes(damaged, "57308642"));
        // The 22-byte text enciphers to 32 bytes; removing 3 leaves 29, which is not a whole
        // number of blocks.
        Assert.Throws<CryptographicException>(() => Encrypt.DecryptBytes(cipher[..^3], "57308642"));
    }
}
