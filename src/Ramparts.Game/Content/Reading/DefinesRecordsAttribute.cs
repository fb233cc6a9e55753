namespace Ramparts.Game.Content.Reading;

/// <summary>
/// Marks a field of a data file whose records are written out in full there. Everywhere else a field of a named
/// record type holds only the record's name.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class DefinesRecordsAttribute : Attribute;
