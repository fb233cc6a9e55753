using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Boosters.Pictures;

/// <summary>
/// The boosters' icons, painted in code under the names the data uses: a coloured medallion with the spell's sign
/// (a pick and nuggets, a cross, falling arrows, a shield, a flame, marching men, crossed blades, a giant).
/// </summary>
public static class BoosterPictures
{
    public const int Size = 128;
    private static readonly PaintedIcons Icons = new(Size, new Dictionary<string, Action<IconPainter>>(StringComparer.Ordinal)
    {
        ["Icons.GoldRush"] = BoosterSigns.GoldRush,
        ["Icons.Healing"] = BoosterSigns.Healing,
        ["Icons.RainOfArrows"] = BoosterSigns.RainOfArrows,
        ["Icons.Invulnerability"] = BoosterSigns.Invulnerability,
        ["Icons.Rage"] = BoosterSigns.Rage,
        ["Icons.Reinforcements"] = BoosterSigns.Reinforcements,
        ["Icons.SwiftBlades"] = BoosterSigns.SwiftBlades,
        ["Icons.SummonGiant"] = BoosterSigns.SummonGiant,
    });

    /// <summary>The icon names the booster data may use.</summary>
    public static IReadOnlyList<string> Names => Icons.Names;

    /// <summary>The icon of that name, painted once per run; none for a name the game does not draw.</summary>
    public static Picture? Get(string name) => Icons.Get(name);

    internal static Vector2 P(float x, float y) => new(x, y);
}
