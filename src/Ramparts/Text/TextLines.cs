namespace Ramparts.Desktop.Text;

/// <summary>How wide a run of text is at a font size; the font atlas answers, tests use a fixed width.</summary>
public interface ITextWidths
{
    float Width(string text, int start, int end, float size);
}

/// <summary>Breaks text into lines at newlines and, when a width is given, between words; allocates nothing.</summary>
public static class TextLines
{
    /// <summary>
    /// Finds the line that starts at <paramref name="start"/>: it ends before <paramref name="end"/> and the next
    /// line starts at the returned index (past the newline or space that broke it). Returns -1 when no text is left.
    /// </summary>
    public static int Next(ITextWidths font, string text, int start, float size, float maxWidth, out int end)
    {
        end = start;
        if (start >= text.Length) return -1;
        var newline = text.IndexOf('\n', start);
        var hardEnd = newline < 0 ? text.Length : newline;
        if (maxWidth <= 0 || font.Width(text, start, hardEnd, size) <= maxWidth)
        {
            end = hardEnd;
            return newline < 0 ? text.Length : newline + 1;
        }
        return BreakAtWord(font, text, start, hardEnd, size, maxWidth, out end);
    }

    private static int BreakAtWord(ITextWidths font, string text, int start, int hardEnd, float size, float maxWidth, out int end)
    {
        var lastSpace = -1;
        var width = 0f;
        for (var i = start; i < hardEnd; i++)
        {
            if (text[i] == ' ') lastSpace = i;
            width += font.Width(text, i, i + 1, size);
            if (width <= maxWidth || i == start) continue;
            // One word longer than the line is cut where it overflows.
            end = lastSpace > start ? lastSpace : i;
            return lastSpace > start ? lastSpace + 1 : i;
        }
        end = hardEnd;
        return hardEnd;
    }
}
