/*
 * Compares a typed name with the known ones and turns the nearest into a hint that callers append
 * to a problem message; with nothing near enough the hint is empty.
 */
namespace Ramparts.Game.Content.Reading;

/// <summary>Finds the known name a designer most likely meant, for "did you mean" hints.</summary>
internal static class NameSuggestion
{
    public static string? Closest(string typed, IEnumerable<string> known)
    {
        // Two edits would change half of a four-letter name, so short names get one; "Archr" has
        // five letters and may differ by two.
        var limit = typed.Length < 5 ? 1 : 2;
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var name in known)
        {
            if (string.Equals(name, typed, StringComparison.OrdinalIgnoreCase)) return name;
            var distance = Distance(typed, name);
            // The strict comparison keeps the earlier name on a tie.
            if (distance <= limit && distance < bestDistance) (best, bestDistance) = (name, distance);
        }
        return best;
    }

    /// <summary>Edit distance (insertions, deletions, substitutions), ignoring case.</summary>
    private static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) previous[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var same = char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]);
                current[j] = Math.Min(Math.Min(current[j - 1], previous[j]) + 1, previous[j - 1] + (same ? 0 : 1));
            }
            (previous, current) = (current, previous);
        }
        // The swap leaves the last filled row in previous; an empty typed name skips the loop and
        // yields b.Length.
        return previous[b.Length];
    }

    public static string Hint(string typed, IEnumerable<string> known) =>
        Closest(typed, known) is { } name ? $"; did you mean \"{name}\"?" : "";
}
