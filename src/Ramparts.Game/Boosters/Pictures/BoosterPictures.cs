using System.Collections.Concurrent;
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
    private static readonly ConcurrentDictionary<string, Picture> Painted = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Action<IconPainter>> Signs = new(StringComparer.Ordinal)
    {
        ["Icons.GoldRush"] = BoosterSigns.GoldRush,
        ["Icons.Healing"] = BoosterSigns.Healing,
        ["Icons.RainOfArrows"] = BoosterSigns.RainOfArrows,
        ["Icons.Invulnerability"] = BoosterSigns.Invulnerability,
        ["Icons.Rage"] = BoosterSigns.Rage,
        ["Icons.Reinforcements"] = BoosterSigns.Reinforcements,
        ["Icons.SwiftBlades"] = BoosterSigns.SwiftBlades,
        ["Icons.SummonGiant"] = BoosterSigns.SummonGiant,
    };

    /// <summary>The icon names the booster data may use.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Signs.Keys];

    /// <summary>The icon of that name, painted once per run; none for a name the game does not draw.</summary>
    public static Picture? Get(string name) =>
        Signs.TryGetValue(name, out var sign) ? Painted.GetOrAdd(name, n => Paint(n, sign)) : null;

    private static Picture Paint(string name, Action<IconPainter> sign)
    {
        var painter = new IconPainter(Size);
        sign(painter);
        return new Picture(name, Size, Size, painter.ToBytes());
    }

    internal static Vector2 P(float x, float y) => new(x, y);
}
