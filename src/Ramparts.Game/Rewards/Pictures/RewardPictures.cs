using System.Collections.Concurrent;
using Ramparts.Game.Boosters.Pictures;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Rewards.Pictures;

/// <summary>
/// The rewards' and bundles' icons (coins, points, purses, chests, the offer's banner, a key), painted in code under
/// the names the data uses, once per run.
/// </summary>
public static class RewardPictures
{
    public const int Size = 128;
    public const string ClosedChest = "Icons.ChestClosed";
    public const string OpenChest = "Icons.ChestOpen";
    public const string Key = "Icons.Key";
    public const string Check = "Icons.Check";
    private static readonly ConcurrentDictionary<string, Picture> Painted = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Action<IconPainter>> Signs = new(StringComparer.Ordinal)
    {
        ["Icons.Coins"] = RewardSigns.Coins,
        ["Icons.EnhancementPoints"] = RewardSigns.EnhancementPoints,
        ["Icons.CoinsFree"] = RewardSigns.CoinsFree,
        ["Icons.CoinsPouch"] = RewardSigns.CoinsPouch,
        ["Icons.CoinsChest"] = RewardSigns.CoinsChest,
        ["Icons.BattlePack"] = RewardSigns.BattlePack,
        ["Icons.SpecialOffer"] = RewardSigns.SpecialOffer,
        [ClosedChest] = p => RewardSigns.Chest(p, open: false),
        [OpenChest] = p => RewardSigns.Chest(p, open: true),
        [Key] = RewardSigns.Key,
        [Check] = RewardSigns.Check,
    };

    /// <summary>The icon names the reward data may use.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Signs.Keys];

    /// <summary>The icon of that name; none for a name the game does not draw.</summary>
    public static Picture? Get(string name) =>
        Signs.TryGetValue(name, out var sign) ? Painted.GetOrAdd(name, n => Paint(n, sign)) : null;

    private static Picture Paint(string name, Action<IconPainter> sign)
    {
        var painter = new IconPainter(Size);
        sign(painter);
        return new Picture(name, Size, Size, painter.ToBytes());
    }
}
