namespace Ramparts.Fuzz;

/// <summary>The fuzzer's input, whole.</summary>
internal static class FuzzInput
{
    public static byte[] Bytes(Stream stream)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    /// <summary>Lines as the game's line numbers count them: one more than the line feeds.</summary>
    public static int LineCount(ReadOnlySpan<byte> bytes) => bytes.Count((byte)'\n') + 1;
}
