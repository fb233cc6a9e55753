using System.Collections.Concurrent;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Boosters.Pictures;

/// <summary>
/// A set of square icons painted in code under the names designer data uses, each painted once per run when first
/// asked for (from any thread: the loader checks names while screens build).
/// </summary>
public sealed class PaintedIcons(int size, IReadOnlyDictionary<string, Action<IconPainter>> signs)
{
    private readonly ConcurrentDictionary<string, Picture> painted = new(StringComparer.Ordinal);

    /// <summary>The icon names data may use.</summary>
    public IReadOnlyList<string> Names { get; } = [.. signs.Keys];

    /// <summary>The icon of that name; none for a name the game does not draw.</summary>
    public Picture? Get(string name) =>
        signs.TryGetValue(name, out var sign) ? painted.GetOrAdd(name, n => Paint(n, sign)) : null;

    private Picture Paint(string name, Action<IconPainter> sign)
    {
        var painter = new IconPainter(size);
        sign(painter);
        return new Picture(name, size, size, painter.ToBytes());
    }
}
