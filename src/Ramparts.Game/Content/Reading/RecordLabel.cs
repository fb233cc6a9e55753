namespace Ramparts.Game.Content.Reading;

/// <summary>How records are named in problems: a path of fields and list positions, with the record's own name.</summary>
internal static class RecordLabel
{
    public const string Separator = " › ";

    /// <summary>The label of a record found at <paramref name="segment"/> (a field, or a field and a position) inside its parent.</summary>
    public static string Child(string parent, string segment, string? name)
    {
        var own = name is null ? segment : $"{segment} \"{name}\"";
        return parent.Length == 0 || parent == ContentProblem.TopLevel ? own : parent + Separator + own;
    }

    public static string Item(string field, int index) => $"{field}[{index}]";
}
