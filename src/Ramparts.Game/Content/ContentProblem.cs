namespace Ramparts.Game.Content;

/// <summary>One thing wrong in the designer data, said so that a designer can find and fix it.</summary>
/// <param name="File">The data file, for example "units.json".</param>
/// <param name="Record">Which record, for example <c>MainUnits[1] "Swordsman"</c>; "(top level)" for the file's own fields.</param>
/// <param name="Field">The field of that record, for example "Cost"; empty when the whole record or file is meant.</param>
/// <param name="Line">1-based line in the file, when known.</param>
public sealed record ContentProblem(string File, string Record, string Field, int? Line, string Message)
{
    public const string TopLevel = "(top level)";

    public override string ToString()
    {
        var where = Line is { } line ? $"{File}, line {line}" : File;
        var what = Field.Length == 0 ? Record : $"{Record}, {Field}";
        return what.Length == 0 ? $"{where}: {Message}" : $"{where}: {what}: {Message}";
    }
}
