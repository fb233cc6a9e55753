namespace Ramparts.Desktop.Text;

/// <summary>How wide a run of text is at a font size; the font atlas answers, tests use a fixed width.</summary>
public interface ITextWidths
{
    float Width(string text, int start, int end, float size);
}

/// <summary>How far the breaking of one text into lines has got; start from <c>default</c>.</summary>
public struct LineCursor
{
    internal int Position;
    internal int HardStart;
    internal int RightEnd;
    internal bool FromRight;
}

/// <summary>
/// Breaks text into lines at newlines and, when a width is given, between words; allocates nothing. Right-to-left
/// text comes shaped and in visual order, so a line of it that is too long is broken from its right end, where
/// its reading starts: its first line holds the words read first.
/// </summary>
public static class TextLines
{
    /// <summary>The next line to draw, top to bottom, as text[start..end); false when no text is left.</summary>
    public static bool Next(ITextWidths font, string text, ref LineCursor cursor, float size, float maxWidth, out int start, out int end)
    {
        if (cursor.FromRight) return NextFromRight(font, text, ref cursor, size, maxWidth, out start, out end);
        start = end = cursor.Position;
        if (start >= text.Length) return false;
        var newline = text.IndexOf('\n', start);
        var hardEnd = newline < 0 ? text.Length : newline;
        var after = newline < 0 ? text.Length : newline + 1;
        if (maxWidth <= 0 || font.Width(text, start, hardEnd, size) <= maxWidth)
        {
            (end, cursor.Position) = (hardEnd, after);
            return true;
        }
        if (!ReadsRightToLeft(text, start, hardEnd))
        {
            var next = BreakAtWord(font, text, start, hardEnd, size, maxWidth, out end);
            cursor.Position = next == hardEnd ? after : next;
            return true;
        }
        (cursor.HardStart, cursor.RightEnd, cursor.FromRight, cursor.Position) = (start, hardEnd, true, after);
        return NextFromRight(font, text, ref cursor, size, maxWidth, out start, out end);
    }

    /// <summary>
    /// True when text[start..end) is read from the right: most of its letters belong to a right-to-left script. (In
    /// visual order the first letter read no longer tells, so the line's language does: a Latin name in an Arabic
    /// sentence leaves it Arabic.)
    /// </summary>
    public static bool ReadsRightToLeft(string text, int start, int end)
    {
        var balance = 0;
        for (var i = start; i < end; i++)
            if (char.IsLetter(text[i])) balance += IsRightToLeftLetter(text[i]) ? 1 : -1;
        return balance > 0;
    }

    private static bool IsRightToLeftLetter(char c) => c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF');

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

    // The mirror of BreakAtWord: the words that fit, taken from the right end of what is left of the line.
    private static bool NextFromRight(ITextWidths font, string text, ref LineCursor cursor, float size, float maxWidth, out int start, out int end)
    {
        end = cursor.RightEnd;
        start = cursor.HardStart;
        var space = -1;
        var width = 0f;
        for (var i = end - 1; i >= cursor.HardStart; i--)
        {
            width += font.Width(text, i, i + 1, size);
            var isSpace = text[i] == ' ' && i < end - 1;
            if (width > maxWidth && i < end - 1)
            {
                // Broken after the leftmost space that still fits, or right at this one; a word longer than the line is cut.
                if (isSpace) space = i;
                start = space >= 0 ? space + 1 : i + 1;
                cursor.RightEnd = space >= 0 ? space : start;
                cursor.FromRight = cursor.RightEnd > cursor.HardStart;
                return true;
            }
            if (isSpace) space = i;
        }
        cursor.FromRight = false;
        return true;
    }
}
