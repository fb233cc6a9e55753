namespace Ramparts.Game.Services.Localization;

/// <summary>
/// Prepares Arabic text for a renderer that draws glyphs left to right and knows nothing of Arabic: letters take
/// their contextual forms (isolated, initial, medial, final, lam-alef), and each line is put into visual order.
/// Latin words and numbers keep their reading order; digits stay Western. Text without plain Arabic letters (text
/// already shaped among it) is returned as it is. A shaped line that is wrapped afterwards must be broken from its
/// right end, where its reading starts (the desktop host does so).
/// </summary>
public static class ArabicShaper
{
    public static string Shape(string text)
    {
        if (string.IsNullOrEmpty(text) || !ArabicLetterForms.HasArabicLetter(text)) return text;
        var result = new System.Text.StringBuilder(text.Length);
        var line = new List<char>(text.Length);
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            AppendLine(text.AsSpan(start, end - start), line, result);
            if (end < text.Length) result.Append('\n');
            start = end + 1;
        }
        return result.ToString();
    }

    private static void AppendLine(ReadOnlySpan<char> logical, List<char> line, System.Text.StringBuilder result)
    {
        // A CR of a CR LF line end stays at the end of its line instead of being reordered with the text.
        var carriageReturn = logical.Length > 0 && logical[^1] == '\r';
        if (carriageReturn) logical = logical[..^1];
        line.Clear();
        ArabicLetterForms.Shape(logical, line);
        VisualOrder.Reorder(line);
        foreach (var c in line) result.Append(c);
        if (carriageReturn) result.Append('\r');
    }
}
