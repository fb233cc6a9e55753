using System.Globalization;

namespace Ramparts.Game.Services.Localization;

/// <summary>
/// Replaces the Arabic letters U+0621–U+064A by their contextual presentation forms (U+FE70–U+FEFF) and joins
/// lam with a following alef into one ligature. Vowel marks are transparent: they neither join nor break a join.
/// </summary>
internal static class ArabicLetterForms
{
    private const char FirstLetter = '\u0621';
    private const char LastLetter = '\u064A';
    private const char Lam = '\u0644';

    // Isolated form of each letter from U+0621; the final, initial and medial forms follow it in that order.
    // 0 marks letters of this range that have no presentation form; they keep their code but still join.
    private static readonly ushort[] IsolatedForm =
    [
        0xFE80, 0xFE81, 0xFE83, 0xFE85, 0xFE87, 0xFE89, 0xFE8D, 0xFE8F, 0xFE93, 0xFE95, 0xFE99, 0xFE9D, 0xFEA1, 0xFEA5,
        0xFEA9, 0xFEAB, 0xFEAD, 0xFEAF, 0xFEB1, 0xFEB5, 0xFEB9, 0xFEBD, 0xFEC1, 0xFEC5, 0xFEC9, 0xFECD,
        0, 0, 0, 0, 0, 0x0640, 0xFED1, 0xFED5, 0xFED9, 0xFEDD, 0xFEE1, 0xFEE5, 0xFEE9, 0xFEED, 0xFEEF, 0xFEF1,
    ];

    // R: joins the previous letter only; D: both sides; U: never; C: tatweel.
    private const string Joining = "URRRRDRDRDDDDDRRRRDDDDDDDDDDDDDCDDDDDDDRRD";

    public static ArabicJoining JoiningOf(char c)
    {
        if (c < FirstLetter || c > LastLetter) return ArabicJoining.None;
        return Joining[c - FirstLetter] switch
        {
            'R' => ArabicJoining.Right,
            'D' => ArabicJoining.Dual,
            'C' => ArabicJoining.Causing,
            _ => ArabicJoining.None,
        };
    }

    public static bool IsTransparent(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    public static bool HasArabicLetter(string text)
    {
        foreach (var c in text)
            if (c >= FirstLetter && c <= LastLetter) return true;
        return false;
    }

    /// <summary>Writes the shaped letters of <paramref name="line"/> (logical order) into <paramref name="output"/>.</summary>
    public static void Shape(ReadOnlySpan<char> line, List<char> output)
    {
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c < FirstLetter || c > LastLetter) output.Add(c);
            else i = ShapeLetter(line, i, output);
        }
    }

    // Returns the index of the last character used: the alef, when a lam took it into a ligature.
    private static int ShapeLetter(ReadOnlySpan<char> line, int i, List<char> output)
    {
        var c = line[i];
        var joinsBefore = JoinsForward(Previous(line, i));
        var next = Next(line, i);
        var ligature = c == Lam && next >= 0 ? LamAlef(line[next]) : 0;
        if (ligature != 0)
        {
            output.Add((char)(ligature + (joinsBefore ? 1 : 0)));
            for (var m = i + 1; m < next; m++) output.Add(line[m]);
            return next;
        }
        var joining = JoiningOf(c);
        var joinsAfter = joining is ArabicJoining.Dual or ArabicJoining.Causing && next >= 0 && JoinsBackward(line[next]);
        output.Add(Form(c, joining, joinsBefore, joinsAfter));
        return i;
    }

    private static char Form(char c, ArabicJoining joining, bool before, bool after)
    {
        var isolated = IsolatedForm[c - FirstLetter];
        if (isolated == 0) return c;
        var offset = joining switch
        {
            ArabicJoining.Dual => (before, after) switch { (true, true) => 3, (false, true) => 2, (true, false) => 1, _ => 0 },
            ArabicJoining.Right => before ? 1 : 0,
            _ => 0,
        };
        return (char)(isolated + offset);
    }

    // Lam followed by alef with madda, hamza above, hamza below or plain alef: isolated ligature (final is +1).
    private static int LamAlef(char alef) => alef switch
    {
        '\u0622' => 0xFEF5,
        '\u0623' => 0xFEF7,
        '\u0625' => 0xFEF9,
        '\u0627' => 0xFEFB,
        _ => 0,
    };

    private static bool JoinsForward(char c) => JoiningOf(c) is ArabicJoining.Dual or ArabicJoining.Causing;

    private static bool JoinsBackward(char c) => JoiningOf(c) is ArabicJoining.Dual or ArabicJoining.Right or ArabicJoining.Causing;

    private static char Previous(ReadOnlySpan<char> line, int index)
    {
        for (var i = index - 1; i >= 0; i--)
            if (!IsTransparent(line[i])) return line[i];
        return '\0';
    }

    private static int Next(ReadOnlySpan<char> line, int index)
    {
        for (var i = index + 1; i < line.Length; i++)
            if (!IsTransparent(line[i])) return i;
        return -1;
    }
}
