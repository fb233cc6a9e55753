using System.Security.Cryptography;
using System.Text;

namespace Ramparts.Game.Progression;

/// <summary>
/// The save record's key derivation: B = H(password ‖ salt), hashed again N − 2 more times; the key is
/// H(B) followed by H("1" ‖ B), H("2" ‖ B), ... as far as needed. Its first block is PBKDF1.
/// </summary>
internal static class PassPhraseKey
{
    private const int MaxExtraBlocks = 999;

    public static byte[] Derive(byte[] password, byte[] salt, Func<byte[], byte[]> hash, int iterations, int byteCount)
    {
        var b = hash([.. password, .. salt]);
        for (var i = 2; i < iterations; i++) b = hash(b);
        var key = new byte[byteCount];
        var filled = Append(key, 0, hash(b));
        for (var block = 1; filled < byteCount; block++)
        {
            if (block > MaxExtraBlocks) throw new ArgumentOutOfRangeException(nameof(byteCount), "The derivation gives at most 1000 hash blocks.");
            filled = Append(key, filled, hash([.. Encoding.ASCII.GetBytes(block.ToString(System.Globalization.CultureInfo.InvariantCulture)), .. b]));
        }
        return key;
    }

    /// <summary>The hash a record names; "SHA1" is the one the save record uses.</summary>
    public static Func<byte[], byte[]> HashNamed(string name) => name switch
    {
        "SHA1" => SHA1.HashData,
        "SHA256" => SHA256.HashData,
        "SHA384" => SHA384.HashData,
        "SHA512" => SHA512.HashData,
        _ => throw new ArgumentException($"Unknown hash \"{name}\"; use SHA1, SHA256, SHA384 or SHA512.", nameof(name)),
    };

    private static int Append(byte[] key, int filled, byte[] block)
    {
        var take = Math.Min(block.Length, key.Length - filled);
        Array.Copy(block, 0, key, filled, take);
        return filled + take;
    }
}
