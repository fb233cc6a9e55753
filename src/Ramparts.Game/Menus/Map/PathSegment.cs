using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>The dotted path from one level to the next; won stretches take the map's complete colour.</summary>
public sealed class PathSegment : Component
{
    public readonly List<Image> Dots = new();
    private Color color;

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            foreach (var dot in Dots) dot.Color = value;
        }
    }
}
