using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Menus;

/// <summary>The campaign map's size and where each level's icon stands on it, in map units (y down).</summary>
public sealed class CampaignMapData
{
    /// <summary>Width of the whole scrolling map; its height is the view's.</summary>
    public float Width { get; init; } = 3600f;
    public float Height { get; init; } = 760f;
    /// <summary>Colour of won path segments and of won levels' names.</summary>
    public Color CompleteColor { get; init; } = new(1f, 0f, 0f);
    /// <summary>One place per campaign level, in level order.</summary>
    public IReadOnlyList<MapPlace> Places { get; init; } = [];
}
