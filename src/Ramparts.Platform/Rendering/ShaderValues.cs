namespace Ramparts.Platform.Rendering;

/// <summary>
/// Named float values that one renderer passes to its material's drawing, for example "_Fill" of a bar.
/// A handful of entries at most, so a linear search beats a dictionary and setting a known name allocates nothing.
/// </summary>
public sealed class ShaderValues
{
    /// <summary>The filled share of a bar, 0..1.</summary>
    public const string Fill = "_Fill";

    private string[] names = new string[2];
    private float[] values = new float[2];

    public int Count { get; private set; }

    public void SetFloat(string name, float value)
    {
        var index = IndexOf(name);
        if (index < 0) index = Append(name);
        values[index] = value;
    }

    public float GetFloat(string name, float fallback = 0f)
    {
        var index = IndexOf(name);
        return index < 0 ? fallback : values[index];
    }

    public bool TryGetFloat(string name, out float value)
    {
        var index = IndexOf(name);
        value = index < 0 ? 0f : values[index];
        return index >= 0;
    }

    public void Clear() => Count = 0;

    /// <summary>Replaces this block's values with a copy of another's.</summary>
    public void CopyFrom(ShaderValues other)
    {
        Clear();
        for (var i = 0; i < other.Count; i++) SetFloat(other.names[i], other.values[i]);
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < Count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    private int Append(string name)
    {
        if (Count == names.Length)
        {
            Array.Resize(ref names, Count * 2);
            Array.Resize(ref values, Count * 2);
        }
        names[Count] = name;
        return Count++;
    }
}
