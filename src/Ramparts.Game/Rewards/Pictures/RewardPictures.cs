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

    private static readonly PaintedIcons Icons = new(Size, new Dictionary<string, Action<IconPainter>>(StringComparer.Ordinal)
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
    });

    /// <summary>The icon names the reward data may use.</summary>
    public static IReadOnlyList<string> Names => Icons.Names;

    /// <summary>The icon of that name, painted once per run; none for a name the game does not draw.</summary>
    public static Picture? Get(string name) => Icons.Get(name);
}
