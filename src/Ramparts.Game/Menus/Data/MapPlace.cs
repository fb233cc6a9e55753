namespace Ramparts.Game.Menus;

/// <summary>Where a level's icon stands on the campaign map, in map units from the top-left corner.</summary>
public sealed class MapPlace
{
    public float X { get; init; }
    public float Y { get; init; }
}
