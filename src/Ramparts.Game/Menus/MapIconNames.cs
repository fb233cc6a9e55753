namespace Ramparts.Game.Menus;

/// <summary>
/// The map icons the level records may name. The map paints them from the level's own field, so a name says only
/// which kind of icon it is: "Map.Level" and the level's number for a reachable level, or the locked icon.
/// </summary>
public static class MapIconNames
{
    public const string LevelPrefix = "Map.Level";
    public const string Locked = "Map.LevelLocked";

    public static bool IsReachableIcon(string name) =>
        name.StartsWith(LevelPrefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(LevelPrefix.Length), out var n) && n > 0;

    public static bool IsKnown(string name) => name == Locked || IsReachableIcon(name);
}
