using System.Collections.Concurrent;
using System.Reflection;

namespace Ramparts.Game.Content.Reading;

/// <summary>The fields a record type takes from a data file: its public settable properties, by exact name.</summary>
internal sealed class FieldTable
{
    private static readonly ConcurrentDictionary<Type, FieldTable> Tables = new();
    private readonly Dictionary<string, RecordField> fields = new(StringComparer.Ordinal);

    private FieldTable(Type type)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (property.SetMethod is { IsPublic: true }) fields[property.Name] = new RecordField(property);
    }

    public static FieldTable Of(Type type) => Tables.GetOrAdd(type, t => new FieldTable(t));

    public IEnumerable<string> Names => fields.Keys;

    public bool TryGet(string name, out RecordField field) => fields.TryGetValue(name, out field!);
}

/// <summary>One field of a record type, and whether the data file writes it out or names it.</summary>
internal sealed class RecordField
{
    public RecordField(PropertyInfo property)
    {
        Property = property;
        Defines = property.IsDefined(typeof(DefinesRecordsAttribute));
        ElementType = TypeShapes.ListElement(property.PropertyType);
        var kind = ElementType ?? property.PropertyType;
        ReferenceKind = !Defines && typeof(INamedRecord).IsAssignableFrom(kind) ? kind : null;
    }

    public PropertyInfo Property { get; }
    public Type Type => Property.PropertyType;
    public bool Defines { get; }
    /// <summary>For list fields, the type of the items; null otherwise.</summary>
    public Type? ElementType { get; }
    /// <summary>The named record type this field refers to by name, or null when its value is written out.</summary>
    public Type? ReferenceKind { get; }
}
