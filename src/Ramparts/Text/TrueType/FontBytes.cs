using System.Buffers.Binary;

namespace Ramparts.Desktop.Text.TrueType;

/// <summary>A font file being checked, read big-endian; any read past the end (or before the start) is damage.</summary>
internal readonly struct FontBytes(byte[] data)
{
    public int Length => data.Length;

    public int U8(long at) => data[Index(at, 1)];
    public int U16(long at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(Index(at, 2)));
    public int S16(long at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(Index(at, 2)));
    public long U32(long at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(Index(at, 4)));

    /// <summary>Fails unless [at, at + length) lies inside the file.</summary>
    public void Require(long at, long length, string what)
    {
        if (at < 0 || length < 0 || at + length > data.Length) throw new FontDamage($"{what} runs past the end of the file");
    }

    private int Index(long at, int size)
    {
        Require(at, size, $"a read at byte {at}");
        return (int)at;
    }
}

/// <summary>Why a font file cannot be handed to the rasteriser.</summary>
internal sealed class FontDamage(string reason) : Exception(reason);
