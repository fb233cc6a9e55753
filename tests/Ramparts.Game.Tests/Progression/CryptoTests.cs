/*
 * Checks the passphrase key derivation and the text cipher built on it against an independent
 * calculation made here with plain SHA-1 and the platform's AES. The helper repeats the first
 * stage of the derivation by hand, so a shared mistake in the production code cannot confirm
 * itself. The later tests go through encryption and decryption as callers do, with round trips,
 * empty text and damaged input.
 */
using System.Security.Cryptography;
using System.Text;
using Ramparts.Game.Progression;

namespace Ramparts.Game.Tests.Progression;

public class CryptoTests
{
    private static readonly byte[] Password = Encoding.UTF8.GetBytes(GameInfo.ProductName);
    private static readonly byte[] Salt = Encoding.ASCII.GetBytes(Crypto.DefaultSalt);

    // PBKDF1 as RFC 8018 defines it: the hash of password and salt, hashed again until c hashes in all.
    private static byte[] Pbkdf1Sha1(byte[] password, byte[] salt, int iterations)
    {
        var t = SHA1.HashData([.. password, .. salt]);
        for (var i = 1; i < iterations; i++) t = SHA1.HashData(t);
        return t;
    }

    [Fact]
    public void TheKeyBeginsWithPbkdf1AndGoesOnWithTheHashOfOneAndTheBase()
    {
        // SHA-1 yields 20 bytes and 32 are asked for, so the key is the whole second hash followed
        // by the first 12 bytes of one extra hash.
        var key = PassPhraseKey.Derive(Password, Salt, SHA1.HashData, 2, 32);

        Assert.Equal(Pbkdf1Sha1(Password, Salt, 2), key[..20]);
        var b = SHA1.HashData([.. Password, .. Salt]);
        Assert.Equal(SHA1.HashData([(byte)'1', .. b])[..12], key[20..]);
    }

    [Fact]
    public void ThirtyTwoBytesTakeExactlyThreeHashes()
    {
        var inputs = new List<byte[]>();
        // The delegate records each input before hashing it. The three are password with salt, the
        // hash of that, and then the character '1' in front of the first hash.
        PassPhraseKey.Derive(Password, Salt, data => { inputs.Add(data); return SHA1.HashData(data); }, 2, 32);

        Assert.Equal(3, inputs.Count);
        Assert.Equal([.. Password, .. Salt], inputs[0]);
        Assert.Equal((byte)'1', inputs[2][0]);
    }

    [Fact]
    public void ARecordEncipheredIndependentlyIsReadBack()
    {
        const string record = "{\"DataVersion\":1,\"Sound\":true}";
        using var aes = Aes.Create();
        // Assembles the 32-byte key as 20 + 12 bytes without calling the production derivation, so
        // the test also fixes the stored format: a change to either stage makes existing saves
        // unreadable.
        aes.Key = [.. Pbkdf1Sha1(Password, Salt, 2), .. SHA1.HashData([(byte)'1', .. SHA1.HashData([.. Password, .. Salt])])[..12]];
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(record), Encoding.ASCII.GetBytes(Crypto.DefaultInitVector), PaddingMode.PKCS7);

        Assert.Equal(record, Crypto.Decrypt(Convert.ToBase64String(cipher), GameInfo.ProductName));
        Assert.Equal(Convert.ToBase64String(cipher), Crypto.Encrypt(record, GameInfo.ProductName));
    }

    /// <summary>
    /// The sixteen-character case fills one AES block exactly, so PKCS7 adds a whole block of
    /// padding that decryption must remove again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"money\":12}")]
    [InlineData("Château, Burg, Замок, القلعة, 城 🏰")]
    [InlineData("exactly sixteen!")]
    public void TextSurvivesARoundTrip(string text) =>
        Assert.Equal(text, Crypto.Decrypt(Crypto.Encrypt(text, GameInfo.ProductName), GameInfo.ProductName));

    [Fact]
    public void TheEmptyTextEnciphersToTheEmptyText() => Assert.Equal("", Crypto.Encrypt("", GameInfo.ProductName));

    public static TheoryData<string, string> Damaged()
    {
        var good = Crypto.Encrypt("{\"DataVersion\":1,\"Sound\":true,\"Music\":true}", GameInfo.ProductName);
        var bytes = Convert.FromBase64String(good);
        // In CBC mode a changed byte scrambles its whole block on decryption, here the last one,
        // which holds the padding.
        bytes[^1] ^= 0x5A;
        return new()
        {
            { "not Base64 at all!", GameInfo.ProductName },
            { Convert.ToBase64String(new byte[15]), GameInfo.ProductName }, // not a whole block
            { Convert.ToBase64String(bytes), GameInfo.ProductName }, // last block damaged: the padding breaks
            { good, "Another game" }, // another pass phrase
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedTextFailsWithTheCipherException(string cipherText, string passPhrase) =>
        Assert.Throws<SaveCipherException>(() => Crypto.Decrypt(cipherText, passPhrase));
}
