namespace Ramparts.Game.Services.Localization;

/// <summary>
/// The weak and neutral resolution steps for one line without embeddings: afterwards every character is
/// L, R, EN or AN. Start and end of the line count as the line's own direction.
/// </summary>
internal static class BidiResolver
{
    public static void ResolveWeak(BidiClass[] c, int paragraph)
    {
        var edge = paragraph == 0 ? BidiClass.L : BidiClass.R;
        MarksTakeBase(c, edge);
        NumbersAfterArabicAreArabic(c, edge);
        for (var i = 0; i < c.Length; i++) if (c[i] == BidiClass.AL) c[i] = BidiClass.R;
        SeparatorsBetweenNumbers(c);
        SignsBesideNumbers(c);
        for (var i = 0; i < c.Length; i++) if (c[i] is BidiClass.ES or BidiClass.CS or BidiClass.ET) c[i] = BidiClass.ON;
        NumbersAfterLatinAreLatin(c, edge);
    }

    public static void ResolveNeutrals(BidiClass[] c, int paragraph)
    {
        var edge = paragraph == 0 ? BidiClass.L : BidiClass.R;
        var i = 0;
        while (i < c.Length)
        {
            if (c[i] != BidiClass.ON) { i++; continue; }
            var end = i;
            while (end < c.Length && c[end] == BidiClass.ON) end++;
            var before = i == 0 ? edge : Strong(c[i - 1]);
            var after = end == c.Length ? edge : Strong(c[end]);
            var resolved = before == after ? before : edge;
            for (var k = i; k < end; k++) c[k] = resolved;
            i = end;
        }
    }

    // Numbers count as right-to-left when neutrals between them and letters are resolved.
    private static BidiClass Strong(BidiClass c) => c is BidiClass.EN or BidiClass.AN ? BidiClass.R : c;

    private static void MarksTakeBase(BidiClass[] c, BidiClass edge)
    {
        for (var i = 0; i < c.Length; i++)
            if (c[i] == BidiClass.NSM) c[i] = i == 0 ? edge : c[i - 1];
    }

    private static void NumbersAfterArabicAreArabic(BidiClass[] c, BidiClass edge)
    {
        var strong = edge;
        for (var i = 0; i < c.Length; i++)
        {
            if (c[i] is BidiClass.L or BidiClass.R or BidiClass.AL) strong = c[i];
            else if (c[i] == BidiClass.EN && strong == BidiClass.AL) c[i] = BidiClass.AN;
        }
    }

    // A single separator between two numbers of one kind joins them ("1,000", "00:03", "2-1").
    private static void SeparatorsBetweenNumbers(BidiClass[] c)
    {
        for (var i = 1; i + 1 < c.Length; i++)
        {
            var (left, mid, right) = (c[i - 1], c[i], c[i + 1]);
            if (left == BidiClass.EN && right == BidiClass.EN && mid is BidiClass.ES or BidiClass.CS) c[i] = BidiClass.EN;
            else if (left == BidiClass.AN && right == BidiClass.AN && mid == BidiClass.CS) c[i] = BidiClass.AN;
        }
    }

    // "%" and currency signs beside Western digits belong to the number.
    private static void SignsBesideNumbers(BidiClass[] c)
    {
        for (var i = 0; i < c.Length; i++)
        {
            if (c[i] != BidiClass.ET) continue;
            var end = i;
            while (end < c.Length && c[end] == BidiClass.ET) end++;
            var nearNumber = (i > 0 && c[i - 1] == BidiClass.EN) || (end < c.Length && c[end] == BidiClass.EN);
            for (var k = i; k < end && nearNumber; k++) c[k] = BidiClass.EN;
            i = end - 1;
        }
    }

    private static void NumbersAfterLatinAreLatin(BidiClass[] c, BidiClass edge)
    {
        var strong = edge;
        for (var i = 0; i < c.Length; i++)
        {
            if (c[i] is BidiClass.L or BidiClass.R) strong = c[i];
            else if (c[i] == BidiClass.EN && strong == BidiClass.L) c[i] = BidiClass.L;
        }
    }
}
