namespace Ramparts.Game.Content.Reading;

/// <summary>A data file is not well-formed JSON; says where reading stopped and in which record.</summary>
internal sealed class DataSyntaxException(int line, string record, string field, string message) : Exception(message)
{
    public int Line { get; } = line;
    public string Record { get; } = record;
    public string Field { get; } = field;
}
