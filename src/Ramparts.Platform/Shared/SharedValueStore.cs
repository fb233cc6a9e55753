namespace Ramparts.Platform.Shared;

/// <summary>The store of named shared values; a value comes into being, empty, the first time it is named.</summary>
public sealed class SharedValueStore
{
    private readonly Dictionary<string, SharedValue> values = new(StringComparer.Ordinal);

    public SharedValue this[string name] => Get(name);

    public SharedValue Get(string name)
    {
        if (!values.TryGetValue(name, out var value))
        {
            value = new SharedValue(name);
            values.Add(name, value);
        }
        return value;
    }

    public bool Contains(string name) => values.ContainsKey(name);
    public IEnumerable<SharedValue> All => values.Values;
}
