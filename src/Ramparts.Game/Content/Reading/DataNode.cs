using System.Globalization;
using System.Text.Json;

namespace Ramparts.Game.Content.Reading;

/// <summary>A value read from a data file, with the line it starts on, so that every problem can name its line.</summary>
internal abstract class DataNode(int line)
{
    public int Line { get; } = line;

    /// <summary>What the value is, in a designer's words ("a list", "the text \"abc\"").</summary>
    public abstract string Describe();
}

internal sealed record DataProperty(string Name, int Line, DataNode Value);

internal sealed class DataObject(int line, IReadOnlyList<DataProperty> properties) : DataNode(line)
{
    public IReadOnlyList<DataProperty> Properties { get; } = properties;

    /// <summary>The text of a "Name" field, which labels the record in problems.</summary>
    public string? NameText()
    {
        foreach (var property in Properties)
            if (property.Name == "Name" && property.Value is DataScalar { Kind: JsonTokenType.String } name) return name.Text;
        return null;
    }

    public override string Describe() => "a group of fields { }";
}

internal sealed class DataArray(int line, IReadOnlyList<DataNode> items) : DataNode(line)
{
    public IReadOnlyList<DataNode> Items { get; } = items;
    public override string Describe() => "a list [ ]";
}

internal sealed class DataScalar(int line, JsonTokenType kind, string text) : DataNode(line)
{
    public JsonTokenType Kind { get; } = kind;
    /// <summary>The string's value, or a number's text as written.</summary>
    public string Text { get; } = text;

    public bool TryGetNumber(out double value) =>
        double.TryParse(Kind == JsonTokenType.Number ? Text : "", NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public override string Describe() => Kind switch
    {
        JsonTokenType.String => $"the text \"{Text}\"",
        JsonTokenType.Number => $"the number {Text}",
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        _ => "null",
    };
}
