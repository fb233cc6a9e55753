/*
 * Maps a record type to the word and file name that problem messages use, so ReferenceTable can
 * say which file lacks a name and RecordBinder what a field must name.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Content.Reading;

/// <summary>The designer's words for each kind of named record, and the file that defines it.</summary>
internal static class RecordKinds
{
    public static string Noun(Type kind) => Describe(kind).Noun;
    public static string File(Type kind) => Describe(kind).File;

    /// <summary>
    /// Matches the exact type; a kind without an arm falls back to its type name and "the data
    /// files", so a message can still be built.
    /// </summary>
    private static (string Noun, string File) Describe(Type kind) => kind switch
    {
        _ when kind == typeof(UnitData) => ("unit", ContentFiles.Units),
        _ when kind == typeof(UpgradeData) => ("upgrade track", ContentFiles.Upgrades),
        _ when kind == typeof(TowerData) => ("castle", ContentFiles.Castles),
        _ when kind == typeof(BoosterData) => ("booster", ContentFiles.Boosters),
        _ when kind == typeof(LevelData) => ("level", ContentFiles.Levels),
        _ => (kind.Name, "the data files"),
    };
}
