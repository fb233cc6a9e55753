namespace Ramparts.Game.Content.Reading;

/// <summary>Where a value sits in the data: file, record, field and line.</summary>
internal readonly record struct Site(string File, string Record, string Field, int Line)
{
    public ContentProblem Problem(string message) => new(File, Record, Field, Line, message);
    public Site ForField(string field, int line) => this with { Field = field, Line = line };
}
