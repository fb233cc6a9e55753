namespace Ramparts.Game.Services.Localization;

/// <summary>One row of the translation table and the line of the file where it starts.</summary>
internal readonly record struct TableRow(long Line, string[] Cells);
