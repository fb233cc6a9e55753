using Ramparts.Desktop.Text;

namespace Ramparts.Host.Tests;

public class TextLinesTests
{
    /// <summary>Every letter one unit wide at size 1.</summary>
    private sealed class FixedWidths : ITextWidths
    {
        public float Width(string text, int start, int end, float size) => (end - start) * size;
    }

    private static List<string> Lines(string text, float maxWidth)
    {
        var lines = new List<string>();
        var start = 0;
        while (true)
        {
            var next = TextLines.Next(new FixedWidths(), text, start, 1f, maxWidth, out var end);
            if (next < 0) return lines;
            lines.Add(text[start..end]);
            start = next;
        }
    }

    [Theory]
    [InlineData("one two three", 0f, "one two three")]
    [InlineData("one two three", 8f, "one two|three")]
    [InlineData("one two three", 3f, "one|two|thr|ee")]
    [InlineData("first\nsecond line", 100f, "first|second line")]
    [InlineData("a\n\nb", 100f, "a||b")]
    [InlineData("", 10f, "")]
    public void BreaksAtNewlinesAndBetweenWordsAndCutsWordsLongerThanALine(string text, float maxWidth, string expected)
    {
        var expectedLines = expected.Length == 0 ? new List<string>() : expected.Split('|').ToList();
        Assert.Equal(expectedLines, Lines(text, maxWidth));
    }
}
