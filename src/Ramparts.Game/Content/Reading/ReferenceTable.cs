namespace Ramparts.Game.Content.Reading;

/// <summary>
/// The named records of every file, and the fields that name them. References are settled once every file is read,
/// so a level may name a unit whatever order the files are read in.
/// </summary>
internal sealed class ReferenceTable(List<ContentProblem> problems, SourceMap sources)
{
    private readonly Dictionary<Type, Dictionary<string, (INamedRecord Record, Site Site)>> catalogs = [];
    private readonly List<PendingReference> pending = [];
    private readonly HashSet<Type> unreadableKinds = [];

    public void Define(Type kind, INamedRecord record, Site nameSite)
    {
        if (record.Name.Length == 0) return; // a missing name is reported by the record's checks
        var catalog = Catalog(kind);
        if (catalog.TryGetValue(record.Name, out var first))
            problems.Add(nameSite.Problem($"another {RecordKinds.Noun(kind)} is already named \"{record.Name}\" ({first.Site.Record}, line {first.Site.Line}); names must be unique"));
        else catalog.Add(record.Name, (record, nameSite));
    }

    public void Refer(object owner, RecordField field, IReadOnlyList<(string Name, Site Site)> names) =>
        pending.Add(new PendingReference(owner, field, names));

    /// <summary>The file of this kind could not be read: its own problem says why, so names of it are not checked.</summary>
    public void MarkUnreadable(Type kind) => unreadableKinds.Add(kind);

    public void ResolveAll()
    {
        foreach (var reference in pending) Resolve(reference);
    }

    private void Resolve(PendingReference reference)
    {
        var kind = reference.Field.ReferenceKind!;
        var found = new List<object>(reference.Names.Count);
        foreach (var (name, site) in reference.Names)
            if (Find(kind, name, site) is { } record) found.Add(record);
        // A name left unresolved (reported, or naming a file that could not be read) leaves the field incomplete.
        if (found.Count < reference.Names.Count) sources.Of(reference.Owner).MarkDoubtful(reference.Field.Property.Name);
        object? value = reference.Field.ElementType is { } element ? TypeShapes.ArrayOf(element, found) : found.FirstOrDefault();
        if (value is not null) reference.Field.Property.SetValue(reference.Owner, value);
    }

    private INamedRecord? Find(Type kind, string name, Site site)
    {
        if (Catalog(kind).TryGetValue(name, out var entry)) return entry.Record;
        if (!unreadableKinds.Contains(kind))
            problems.Add(site.Problem($"there is no {RecordKinds.Noun(kind)} named \"{name}\" in {RecordKinds.File(kind)}{NameSuggestion.Hint(name, Catalog(kind).Keys)}"));
        return null;
    }

    private Dictionary<string, (INamedRecord Record, Site Site)> Catalog(Type kind)
    {
        if (!catalogs.TryGetValue(kind, out var catalog)) catalogs[kind] = catalog = new(StringComparer.Ordinal);
        return catalog;
    }

    private sealed record PendingReference(object Owner, RecordField Field, IReadOnlyList<(string Name, Site Site)> Names);
}
