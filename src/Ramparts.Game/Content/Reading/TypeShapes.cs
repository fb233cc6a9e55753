/*
 * Tells RecordBinder whether a field type is a list or an enum-keyed map, and builds the typed
 * arrays stored in list fields; ReferenceTable uses the array builder too.
 */
namespace Ramparts.Game.Content.Reading;

/// <summary>Recognises the collection types that records use.</summary>
internal static class TypeShapes
{
    public static Type? ListElement(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>) ? type.GetGenericArguments()[0] : null;

    /// <summary>The key type of an enumeration-to-number map, or null.</summary>
    public static Type? EnumMapKey(Type type)
    {
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(IReadOnlyDictionary<,>)) return null;
        var arguments = type.GetGenericArguments();
        return arguments[0].IsEnum && arguments[1] == typeof(float) ? arguments[0] : null;
    }

    public static Array ArrayOf(Type element, List<object> items)
    {
        // Created with the element type, since an object[] could not be assigned to a property
        // typed as a read-only list of int.
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }
}
