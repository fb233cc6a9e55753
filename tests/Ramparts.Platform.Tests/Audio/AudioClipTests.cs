/*
 * Checks the bytes of an exported WAV field by field, from the header to the clamped samples, and
 * the length of a clip built from 16-bit samples.
 */
using System.Buffers.Binary;
using System.Text;
using Ramparts.Platform.Audio;

namespace Ramparts.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void WavIsSixteenBitMonoPcmWithACorrectHeaderAndClampedSamples()
    {
        // Two samples exceed the range of -1 to 1 and one is not a number, so the conversion has
        // to deal with both cases.
        var clip = new AudioClip("test", 22050, [0f, 0.5f, -0.5f, 1.5f, -2f, float.NaN]);

        var wav = clip.ToWav();

        // A 44-byte header and six samples of two bytes each.
        Assert.Equal(44 + 12, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));       // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));       // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of two bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Half scale becomes 16384, 1.5 and -2 stop at the limits of a short, and NaN becomes
        // silence.
        short[] expected = [0, 16384, -16384, 32767, -32768, 0];
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void Pcm16ClipsKnowTheirLength()
    {
        var clip = AudioClip.FromPcm16("pcm", 8000, new short[4000]);
        // 4000 samples at 8000 a second last half a second.
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(4000, clip.ToPcm16().Length);
    }
}
