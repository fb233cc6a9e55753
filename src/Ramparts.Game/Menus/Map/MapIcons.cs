using System.Runtime.CompilerServices;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Menus;

/// <summary>The painted map icons of a world, each painted once and kept for the run.</summary>
public sealed class MapIcons
{
    private static readonly ConditionalWeakTable<World, MapIcons> All = new();
    private readonly Dictionary<(LevelData, bool), Picture> painted = new();

    public static MapIcons Of(World world) => All.GetValue(world, static _ => new MapIcons());

    public Picture For(LevelData level, bool locked)
    {
        if (!painted.TryGetValue((level, locked), out var picture)) painted[(level, locked)] = picture = MapIconPainter.Paint(level, locked);
        return picture;
    }
}
