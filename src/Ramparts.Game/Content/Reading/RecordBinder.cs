/*
 * Walks a parsed tree by reflection: BindFile starts at the root, BindRecord creates an object and
 * hands its properties to BindField, and Bind chooses by type between lists, maps, nested records
 * and scalars, calling back into BindRecord as it descends. Problems go into the shared list and
 * the walk continues. Fields that name other records are not filled here but queued in the
 * reference table, which sets them when ResolveAll runs. The source map ties each created object
 * to its file, label and line for later checks.
 */
using System.Collections;
using System.Text.Json;

namespace Ramparts.Game.Content.Reading;

/// <summary>
/// Fills record objects from one file's tree. Every wrong value is listed and skipped, so the record keeps its
/// default and reading goes on: one pass shows the designer every problem of the file.
/// </summary>
internal sealed class RecordBinder(string file, List<ContentProblem> problems, SourceMap sources, ReferenceTable references)
{
    /// <summary>
    /// Stands for a value that was reported and must not be stored; it is compared by reference,
    /// and null is left to mean a scalar that failed to read.
    /// </summary>
    private static readonly object Skipped = new();

    public T? BindFile<T>(DataNode root) where T : class
    {
        if (root is DataObject fields) return (T)BindRecord(typeof(T), fields, ContentProblem.TopLevel, false);
        problems.Add(new Site(file, ContentProblem.TopLevel, "", root.Line).Problem($"the file must hold a group of fields {{ }}, but it holds {root.Describe()}"));
        return null;
    }

    private object BindRecord(Type type, DataObject node, string label, bool defines)
    {
        var record = Activator.CreateInstance(type)!;
        var source = new RecordSource(file, label, node.Line);
        sources.Add(record, source);
        var table = FieldTable.Of(type);
        foreach (var property in node.Properties) BindField(record, table, property, source);
        // Registered only after the fields are bound, because Define reads record.Name, which the
        // loop above has just filled.
        if (defines && record is INamedRecord named) references.Define(type, named, source.SiteOf("Name"));
        return record;
    }

    private void BindField(object record, FieldTable table, DataProperty property, RecordSource source)
    {
        // Growth of the list shows that something under this field failed, however deep, so a bad
        // item in a nested list marks the outer field too.
        var before = problems.Count;
        BindFieldValue(record, table, property, source);
        if (problems.Count > before) source.MarkDoubtful(property.Name);
    }

    private void BindFieldValue(object record, FieldTable table, DataProperty property, RecordSource source)
    {
        var site = new Site(file, source.Label, property.Name, property.Line);
        // A repeated field is reported without being bound, so the first value stays, though
        // BindField still marks the field doubtful.
        if (source.Has(property.Name))
            problems.Add(site.Problem($"is given twice (also on line {source.LineOf(property.Name)}); keep one"));
        else if (!table.TryGet(property.Name, out var field))
            problems.Add(site.Problem("is not a field the game knows here" + UnknownFieldHint(property.Name, table)));
        else
        {
            // Recorded before binding, so a field whose value fails still counts as given and a
            // second copy is caught.
            source.AddField(property.Name, property.Line);
            if (field.ReferenceKind is not null) ReferTo(record, field, property.Value, site);
            else SetIfRead(record, field, Bind(field.Type, property.Value, site, field.Defines));
        }
    }

    private static string UnknownFieldHint(string typed, FieldTable table)
    {
        var hint = NameSuggestion.Hint(typed, table.Names);
        return hint.Length > 0 ? hint : $" (its fields are {string.Join(", ", table.Names)})";
    }

    private static void SetIfRead(object record, RecordField field, object value)
    {
        if (value != Skipped) field.Property.SetValue(record, value);
    }

    private object Bind(Type type, DataNode node, Site site, bool defines)
    {
        if (node is DataScalar { Kind: JsonTokenType.Null }) return Skip(site, "is null: leave the field out to use its default");
        if (TypeShapes.ListElement(type) is { } element) return BindList(element, node, site, defines);
        if (TypeShapes.EnumMapKey(type) is { } key) return BindMap(type, key, node, site);
        // String is a class too, so it is excluded here and falls through to the scalar reader.
        if (type.IsClass && type != typeof(string)) return BindNested(type, node, site, defines);
        var value = ScalarReader.Read(type, node, out var error);
        return value ?? Skip(site, error!);
    }

    private object BindNested(Type type, DataNode node, Site site, bool defines) => node is DataObject fields
        ? BindRecord(type, fields, RecordLabel.Child(site.Record, site.Field, fields.NameText()), defines)
        : Skip(site, $"must be a group of fields {{ }}, but it is {node.Describe()}");

    private object BindList(Type element, DataNode node, Site site, bool defines)
    {
        if (node is not DataArray list) return Skip(site, $"must be a list [ ], but it is {node.Describe()}");
        var items = new List<object>(list.Items.Count);
        for (var i = 0; i < list.Items.Count; i++)
        {
            var item = Bind(element, list.Items[i], site.ForField(RecordLabel.Item(site.Field, i), list.Items[i].Line), defines);
            // Failed items are dropped and the rest close up: for [4, "x", 6] read as whole
            // numbers the array holds 4 and 6, while the problem names position [1] of the source
            // list.
            if (item != Skipped) items.Add(item);
        }
        return TypeShapes.ArrayOf(element, items);
    }

    private object BindMap(Type mapType, Type key, DataNode node, Site site)
    {
        if (node is not DataObject fields) return Skip(site, $"must be a group of fields {{ }}, but it is {node.Describe()}");
        // The declared type is an interface and cannot be created, so a Dictionary with the same
        // key and value types stands behind it.
        var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(mapType.GetGenericArguments()))!;
        foreach (var entry in fields.Properties)
        {
            var entrySite = site.ForField($"{site.Field}.{entry.Name}", entry.Line);
            // The entry's name is wrapped as a string scalar so that keys follow the same exact
            // enum matching as values.
            var choice = ScalarReader.Read(key, new DataScalar(entry.Line, JsonTokenType.String, entry.Name), out _);
            if (choice is null) problems.Add(entrySite.Problem($"is not one of {string.Join(", ", Enum.GetNames(key))}{NameSuggestion.Hint(entry.Name, Enum.GetNames(key))}"));
            else if (map.Contains(choice)) problems.Add(entrySite.Problem("is given twice; keep one"));
            else if (Bind(typeof(float), entry.Value, entrySite, false) is float value) map.Add(choice, value);
        }
        return map;
    }

    private void ReferTo(object record, RecordField field, DataNode node, Site site)
    {
        var kind = field.ReferenceKind!;
        var names = new List<(string, Site)>();
        if (field.ElementType is null) AddName(names, kind, node, site);
        else if (node is DataArray list)
            for (var i = 0; i < list.Items.Count; i++)
                AddName(names, kind, list.Items[i], site.ForField(RecordLabel.Item(site.Field, i), list.Items[i].Line));
        else problems.Add(site.Problem($"must be a list [ ] of {RecordKinds.Noun(kind)} names, but it is {node.Describe()}"));
        // Queued even when no name was usable: on resolving, a list field becomes an empty array,
        // while a single reference keeps its default.
        references.Refer(record, field, names);
    }

    private void AddName(List<(string, Site)> names, Type kind, DataNode node, Site site)
    {
        // An empty name means no reference: it is passed over without a problem.
        if (node is DataScalar { Kind: JsonTokenType.String } name) { if (name.Text.Length > 0) names.Add((name.Text, site)); }
        else problems.Add(site.Problem($"must be the name of a {RecordKinds.Noun(kind)} from {RecordKinds.File(kind)}, in quotes, but it is {node.Describe()}"));
    }

    private object Skip(Site site, string message)
    {
        problems.Add(site.Problem(message));
        return Skipped;
    }
}
