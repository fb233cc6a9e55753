namespace Ramparts.Game.Content.Reading;

/// <summary>Where one record was read from: its file, label and line, and the line of each field it gave.</summary>
internal sealed class RecordSource(string file, string label, int line)
{
    private readonly Dictionary<string, int> fieldLines = new(StringComparer.Ordinal);
    private readonly HashSet<string> doubtfulFields = new(StringComparer.Ordinal);

    public string File { get; } = file;
    public string Label { get; } = label;
    public int Line { get; } = line;

    public void AddField(string field, int line) => fieldLines[field] = line;
    public bool Has(string field) => fieldLines.ContainsKey(field);

    /// <summary>
    /// The field's value could not be read in full, for a reason already reported. Later checks leave it alone:
    /// "must be 1 or more" after "must be a whole number" would only bury the real problem.
    /// </summary>
    public void MarkDoubtful(string field) => doubtfulFields.Add(field);
    public bool IsDoubtful(string field) => doubtfulFields.Contains(field);

    /// <summary>The field's line, or the record's own line when the field was left out.</summary>
    public int LineOf(string field) => fieldLines.TryGetValue(field, out var line) ? line : Line;

    public Site SiteOf(string field) => new(File, Label, field, LineOf(field));
}
