/*
 * Builds a whole WAV file in one array: Write sizes it, WriteHeader fills the first 44 bytes at
 * fixed offsets, and the samples follow in order. Empty input gives a header alone.
 */
using System.Buffers.Binary;

namespace Ramparts.Platform.Audio;

/// <summary>Writes the canonical 44-byte-header RIFF/WAVE file for 16-bit mono PCM.</summary>
internal static class WavWriter
{
    private const int HeaderSize = 44;

    public static byte[] Write(ReadOnlySpan<short> pcm, int sampleRate)
    {
        var dataSize = pcm.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        WriteHeader(span, sampleRate, dataSize);
        // Sample i lands at byte 44 + 2i, low byte first whatever the machine's own byte order.
        for (var i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], pcm[i]);
        return bytes;
    }

    private static void WriteHeader(Span<byte> span, int sampleRate, int dataSize)
    {
        Ascii(span, 0, "RIFF");
        // The RIFF size leaves out its own tag and size field, 8 bytes: 100 samples make 200 data
        // bytes, a 244-byte file and the value 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        Ascii(span, 8, "WAVE");
        // The trailing space fills the four-byte tag.
        Ascii(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);           // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);            // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);            // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);            // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);           // bits per sample
        Ascii(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
    }

    /// <summary>
    /// Writes one byte per character, so text must be plain ASCII.
    /// </summary>
    private static void Ascii(Span<byte> span, int at, string text)
    {
        for (var i = 0; i < text.Length; i++) span[at + i] = (byte)text[i];
    }
}
