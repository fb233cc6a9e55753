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
        var cursor = default(LineCursor);
        while (TextLines.Next(new FixedWidths(), text, ref cursor, 1f, maxWidth, out var start, out var end)) lines.Add(text[start..end]);
        return lines;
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

    // Shaped Arabic arrives in visual order, its first word at the right end: the first line drawn must hold it, and
    // each line stays in visual order. Written here with the letters of the words already reversed, as the shaper
    // leaves them: "ثالث ثاني أول" is read أول ثاني ثالث.
    [Theory]
    [InlineData("\u062B\u0627\u0644\u062B \u062B\u0627\u0646\u064A \u0623\u0648\u0644", 9f, "\u062B\u0627\u0646\u064A \u0623\u0648\u0644|\u062B\u0627\u0644\u062B")]
    [InlineData("\u062B\u0627\u0644\u062B \u062B\u0627\u0646\u064A \u0623\u0648\u0644", 4f, "\u0623\u0648\u0644|\u062B\u0627\u0646\u064A|\u062B\u0627\u0644\u062B")]
    [InlineData("\u062B\u0627\u0644\u062B \u062B\u0627\u0646\u064A\n\u0623\u0648\u0644 12", 6f, "\u062B\u0627\u0646\u064A|\u062B\u0627\u0644\u062B|\u0623\u0648\u0644 12")]
    [InlineData("\u0627\u0644\u0623\u0637\u0648\u0644", 4f, "\u0623\u0637\u0648\u0644|\u0627\u0644")]
    public void ALongRightToLeftLineIsBrokenFromItsRightEnd(string text, float maxWidth, string expected)
    {
        Assert.Equal(expected.Split('|').ToList(), Lines(text, maxWidth));
    }

    [Theory]
    [InlineData("[2] (125) \u0633\u064A\u0627\u0641 \u0628\u064A\u0631\u062F\u062A", true)]
    [InlineData("Train \u0633\u064A\u0627\u0641 (125)", false)]
    [InlineData("\u0644\u0648\u0623 \u064A\u0646\u062B\u0627 Giant", true)]
    [InlineData("12 / 20", false)]
    public void ALineIsReadFromTheRightWhenMostOfItsLettersAreRightToLeft(string text, bool fromRight)
    {
        Assert.Equal(fromRight, TextLines.ReadsRightToLeft(text, 0, text.Length));
    }
}
