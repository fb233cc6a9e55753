using System.Security.Cryptography;
using System.Text;

namespace Ramparts.Game.Progression;

/// <summary>
/// The save record's cipher: AES in CBC mode with PKCS#7 padding, the key derived from a pass phrase (the product
/// name, a build setting passed in by the caller), the text Base64. The salt and vector are fixed parts of the
/// file format: records written with other values cannot be read. This keeps casual edits out of the record; it
/// is no protection against someone who has the game.
/// </summary>
public static class Crypto
{
    public const string DefaultSalt = "7QmavR41xkz!h";
    public const string DefaultHash = "SHA1";
    public const int DefaultIterations = 2;
    public const string DefaultInitVector = "Hu8%kRw3Tq!mZ5pe";
    public const int DefaultKeySize = 256;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The Base64 cipher text of <paramref name="plainText"/>; the empty text stays empty.</summary>
    public static string Encrypt(string plainText, string passPhrase, string salt = DefaultSalt, string hashName = DefaultHash,
        int iterations = DefaultIterations, string initVector = DefaultInitVector, int keySize = DefaultKeySize)
    {
        if (plainText.Length == 0) return string.Empty;
        using var aes = CreateAes(passPhrase, salt, hashName, iterations, keySize);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), Vector(initVector), PaddingMode.PKCS7));
    }

    /// <summary>The plain text of a cipher text made by <see cref="Encrypt"/> with the same settings; the empty text stays empty.</summary>
    /// <exception cref="SaveCipherException">The text is damaged or was enciphered with other settings.</exception>
    public static string Decrypt(string cipherText, string passPhrase, string salt = DefaultSalt, string hashName = DefaultHash,
        int iterations = DefaultIterations, string initVector = DefaultInitVector, int keySize = DefaultKeySize)
    {
        if (cipherText.Length == 0) return string.Empty;
        using var aes = CreateAes(passPhrase, salt, hashName, iterations, keySize);
        var iv = Vector(initVector);
        try
        {
            return StrictUtf8.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), iv, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException)
        {
            throw new SaveCipherException($"The stored text cannot be deciphered: {e.Message}", e);
        }
    }

    private static Aes CreateAes(string passPhrase, string salt, string hashName, int iterations, int keySize)
    {
        if (keySize is not (128 or 192 or 256)) throw new ArgumentOutOfRangeException(nameof(keySize), "AES keys are 128, 192 or 256 bits.");
        var aes = Aes.Create();
        aes.Key = PassPhraseKey.Derive(Encoding.UTF8.GetBytes(passPhrase), Encoding.ASCII.GetBytes(salt),
            PassPhraseKey.HashNamed(hashName), iterations, keySize / 8);
        return aes;
    }

    private static byte[] Vector(string initVector)
    {
        var iv = Encoding.ASCII.GetBytes(initVector);
        if (iv.Length != 16) throw new ArgumentException("The initialisation vector must be 16 ASCII characters.", nameof(initVector));
        return iv;
    }
}
