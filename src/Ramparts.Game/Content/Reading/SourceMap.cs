namespace Ramparts.Game.Content.Reading;

/// <summary>
/// Remembers where every record came from, so that checks made after reading (ranges, cross-references) can still
/// name the file, record and line.
/// </summary>
internal sealed class SourceMap
{
    private readonly Dictionary<object, RecordSource> sources = new(ReferenceEqualityComparer.Instance);

    public void Add(object record, RecordSource source) => sources[record] = source;

    public RecordSource Of(object record) =>
        sources.TryGetValue(record, out var source) ? source : new RecordSource("?", record.GetType().Name, 0);
}
