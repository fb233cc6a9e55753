using System.Text.Json;

namespace Ramparts.Game.Content.Reading;

/// <summary>
/// Reads a data file into a tree of <see cref="DataNode"/>s that remember their lines. Comments and trailing commas
/// are allowed: designers annotate their tuning.
/// </summary>
internal static class DataTreeReader
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <exception cref="DataSyntaxException">The file is not well-formed.</exception>
    public static DataNode Read(ReadOnlySpan<byte> json)
    {
        var lines = new LineIndex(json);
        var trail = new ReadTrail();
        var reader = new Utf8JsonReader(json, Options);
        try
        {
            reader.Read();
            var root = ReadValue(ref reader, lines, trail, "");
            while (reader.Read()) { } // anything after the root value is a syntax error the reader reports
            return root;
        }
        catch (JsonException e)
        {
            // The reader stops at the bad token. Its own line count is not used: it takes a lone carriage return
            // for a line break only where one ends a // comment, so it can name a line the file does not have.
            throw new DataSyntaxException(lines.LineOf(reader.BytesConsumed), trail.Record, trail.Field, Explain(e.Message));
        }
    }

    private static DataNode ReadValue(ref Utf8JsonReader reader, LineIndex lines, ReadTrail trail, string segment)
    {
        var line = lines.LineOf(reader.TokenStartIndex);
        return reader.TokenType switch
        {
            JsonTokenType.StartObject => ReadObject(ref reader, lines, trail, segment, line),
            JsonTokenType.StartArray => ReadArray(ref reader, lines, trail, segment, line),
            JsonTokenType.String => new DataScalar(line, JsonTokenType.String, TextOf(ref reader, line, trail.Record, trail.Field)),
            _ => new DataScalar(line, reader.TokenType, System.Text.Encoding.UTF8.GetString(reader.ValueSpan)),
        };
    }

    private static DataObject ReadObject(ref Utf8JsonReader reader, LineIndex lines, ReadTrail trail, string segment, int line)
    {
        var properties = new List<DataProperty>();
        trail.Open(segment);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var nameLine = lines.LineOf(reader.TokenStartIndex);
            // A broken field name names no field: the one before it would point the designer at the wrong place.
            var name = TextOf(ref reader, nameLine, trail.Record, "");
            trail.EnterField(name);
            reader.Read();
            var value = ReadValue(ref reader, lines, trail, name);
            if (name == "Name" && value is DataScalar { Kind: JsonTokenType.String } text) trail.Named(text.Text);
            properties.Add(new DataProperty(name, nameLine, value));
        }
        trail.Close();
        return new DataObject(line, properties);
    }

    private static DataArray ReadArray(ref Utf8JsonReader reader, LineIndex lines, ReadTrail trail, string segment, int line)
    {
        var items = new List<DataNode>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(ReadValue(ref reader, lines, trail, RecordLabel.Item(segment, items.Count)));
        return new DataArray(line, items);
    }

    /// <summary>The text of a string or field name token.</summary>
    /// <exception cref="DataSyntaxException">The text is not Unicode, which the reader only finds out now, not while parsing.</exception>
    private static string TextOf(ref Utf8JsonReader reader, int line, string record, string field)
    {
        try { return reader.GetString()!; }
        catch (InvalidOperationException)
        {
            throw new DataSyntaxException(line, record, field,
                "a text in quotes is not valid Unicode: it has bytes that are not UTF-8, or a \\u escape that is half a character; save the file as UTF-8 and retype the text");
        }
    }

    /// <summary>The reader's message without its position suffix, and the common cases in plain words.</summary>
    private static string Explain(string readerMessage)
    {
        if (readerMessage.Contains("Expected depth to be zero", StringComparison.Ordinal) ||
            readerMessage.Contains("does not contain any JSON tokens", StringComparison.Ordinal))
            return "the file ends too early: a { or [ is never closed (was the file cut off?)";
        var cut = readerMessage.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return "this is not valid JSON: " + (cut >= 0 ? readerMessage[..cut] : readerMessage).TrimEnd();
    }
}
