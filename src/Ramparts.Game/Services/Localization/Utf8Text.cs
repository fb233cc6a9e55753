using System.Text;

namespace Ramparts.Game.Services.Localization;

/// <summary>The translation table's text: UTF-8, checked strictly so a table saved in another encoding is noticed.</summary>
internal static class Utf8Text
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The bytes as text; bytes that are not UTF-8 become the replacement letter.</summary>
    public static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>Where the bytes stop being UTF-8 (file, line and the byte), or null when they are.</summary>
    public static string? Problem(byte[] bytes, string source)
    {
        try
        {
            Strict.GetCharCount(bytes);
            return null;
        }
        catch (DecoderFallbackException e)
        {
            var at = Math.Clamp(e.Index, 0, bytes.Length - 1);
            var line = 1 + bytes.AsSpan(0, at).Count((byte)'\n');
            return $"{source} line {line}: the file is not UTF-8 text (byte 0x{bytes[at]:X2}; was it saved as Latin-1 or cut off inside a letter?); save it as UTF-8. Letters there show as \uFFFD.";
        }
    }
}
