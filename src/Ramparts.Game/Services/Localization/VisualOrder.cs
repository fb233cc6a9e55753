namespace Ramparts.Game.Services.Localization;

/// <summary>
/// Puts one line of mixed right-to-left and left-to-right text into the order a left-to-right renderer draws it:
/// the usual resolution of numbers, separators and neutrals for a single paragraph without embeddings, then each
/// right-to-left stretch reversed while runs of Latin letters and digits keep their own order. Marks stay after
/// their base letter and brackets inside right-to-left stretches are mirrored.
/// </summary>
internal static class VisualOrder
{
    public static void Reorder(List<char> line)
    {
        var count = line.Count;
        if (count == 0) return;
        var classes = new BidiClass[count];
        for (var i = 0; i < count; i++) classes[i] = BidiClassifier.Of(line[i]);
        var paragraph = ParagraphLevel(classes);
        BidiResolver.ResolveWeak(classes, paragraph);
        BidiResolver.ResolveNeutrals(classes, paragraph);
        var levels = Levels(classes, paragraph);
        var order = VisualIndices(levels);
        Rewrite(line, order, levels);
    }

    // The first strong letter decides the direction of the line.
    private static int ParagraphLevel(BidiClass[] classes)
    {
        foreach (var c in classes)
        {
            if (c == BidiClass.L) return 0;
            if (c is BidiClass.R or BidiClass.AL) return 1;
        }
        return 0;
    }

    private static byte[] Levels(BidiClass[] classes, int paragraph)
    {
        var levels = new byte[classes.Length];
        for (var i = 0; i < classes.Length; i++)
        {
            var c = classes[i];
            levels[i] = (byte)(paragraph == 0
                ? c switch { BidiClass.R => 1, BidiClass.EN or BidiClass.AN => 2, _ => 0 }
                : c switch { BidiClass.R => 1, _ => 2 });
        }
        return levels;
    }

    // From the highest level down to 1, every stretch at that level or above is reversed.
    private static int[] VisualIndices(byte[] levels)
    {
        var order = new int[levels.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        var highest = 0;
        foreach (var l in levels) highest = Math.Max(highest, l);
        for (var level = highest; level >= 1; level--) ReverseStretches(order, levels, level);
        return order;
    }

    private static void ReverseStretches(int[] order, byte[] levels, int level)
    {
        var i = 0;
        while (i < order.Length)
        {
            if (levels[order[i]] < level) { i++; continue; }
            var end = i;
            while (end + 1 < order.Length && levels[order[end + 1]] >= level) end++;
            Array.Reverse(order, i, end - i + 1);
            i = end + 1;
        }
    }

    private static void Rewrite(List<char> line, int[] order, byte[] levels)
    {
        var logical = line.ToArray();
        line.Clear();
        for (var v = 0; v < order.Length; v++)
        {
            var baseAt = BaseOfMarks(logical, order, levels, v);
            line.Add(Mirror(logical[order[baseAt]], levels[order[baseAt]]));
            for (var m = baseAt - 1; m >= v; m--) line.Add(logical[order[m]]);
            v = baseAt;
        }
    }

    // A reversed stretch puts marks before their base letter; the base is drawn first, then its marks.
    private static int BaseOfMarks(char[] logical, int[] order, byte[] levels, int v)
    {
        var i = v;
        while (i < order.Length && (levels[order[i]] & 1) == 1 && ArabicLetterForms.IsTransparent(logical[order[i]])) i++;
        return i < order.Length ? i : v;
    }

    private static char Mirror(char c, byte level) => (level & 1) == 0 ? c : c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => c,
    };
}
