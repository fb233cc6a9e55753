using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Rewards;

namespace Ramparts.Game.Ai.Autoplay;

/// <summary>
/// The boosters a player has collected on reaching a campaign level, none of them spent: the one the defense tutorial
/// hands out after the first battle, a daily bonus for each level won (one a day, in calendar order), and from every
/// <see cref="KeysForChest"/> keys of the earlier victories a chest whose booster is one of the first five in turn.
/// </summary>
public static class BoosterProgress
{
    public const int KeysForChest = 10;
    /// <summary>Chests give boosters of the first five of the list only.</summary>
    public const int ChestBoosters = 5;

    public static void Give(PlayerDataManager record, GameDataManager data, int levelsWon)
    {
        Array.Clear(record.BoostersCount);
        if (levelsWon <= 0) return;
        Add(record, 0, 1);
        DailyBonuses(record, data, levelsWon);
        var chests = KeysBefore(data, levelsWon) / KeysForChest;
        for (var chest = 0; chest < chests; chest++) Add(record, chest % Math.Min(ChestBoosters, Math.Max(1, record.BoostersCount.Length)), 1);
    }

    private static void DailyBonuses(PlayerDataManager record, GameDataManager data, int days)
    {
        var calendar = data.DailyBonusesData.Bonuses;
        for (var day = 0; day < days && calendar.Count > 0; day++)
            if (calendar[day % calendar.Count] is { Type: BonusType.Booster, BoosterData: { } booster } bonus)
                Add(record, data.BoostersData.IndexOf(booster), bonus.Value);
    }

    private static int KeysBefore(GameDataManager data, int levelsWon)
    {
        var levels = data.CampaignLevelsData.Levels;
        var keys = 0;
        for (var i = 0; i < levelsWon && i < levels.Count; i++) keys += levels[i].KeysReward;
        return keys;
    }

    private static void Add(PlayerDataManager record, int index, int amount)
    {
        if (index >= 0 && index < record.BoostersCount.Length) record.BoostersCount[index] += amount;
    }
}
