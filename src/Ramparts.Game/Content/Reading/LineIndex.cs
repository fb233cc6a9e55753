namespace Ramparts.Game.Content.Reading;

/// <summary>Turns byte offsets into 1-based line numbers; the JSON reader only gives offsets for good tokens.</summary>
internal sealed class LineIndex
{
    private readonly List<int> lineStarts = [0];

    public LineIndex(ReadOnlySpan<byte> text)
    {
        for (var i = 0; i < text.Length; i++)
            if (text[i] == (byte)'\n') lineStarts.Add(i + 1);
    }

    public int LineOf(long offset)
    {
        var index = lineStarts.BinarySearch((int)offset);
        return (index >= 0 ? index : ~index - 1) + 1;
    }
}
