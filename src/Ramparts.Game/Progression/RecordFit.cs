using Ramparts.Game.Match;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Game.Progression;

/// <summary>
/// Fits a loaded record to the shipped data: positions and levels into the ranges the data has, counts no lower than
/// zero, and every per-kind array at least as long as its list (new entries take a new game's values), so a record from
/// another version of the data, or one edited by hand, cannot push the game past the end of a list. Longer arrays
/// keep their extra entries for data that has them again.
/// </summary>
internal static class RecordFit
{
    public static void Apply(PlayerDataManager record, GameDataManager data, Log log)
    {
        var campaign = data.CampaignLevelsData.Levels.Count;
        record.CurrentCampaignLevel = Clamp(record.CurrentCampaignLevel, 0, campaign - 1, "campaign position", log);
        record.CurrentSimpleLevel = Clamp(record.CurrentSimpleLevel, 0, int.MaxValue, "level number", log);
        record.Keys = Clamp(record.Keys, 0, int.MaxValue, "keys", log);
        record.Money = Clamp(record.Money, 0, int.MaxValue, "coins", log);
        record.UpgradePoints = Clamp(record.UpgradePoints, 0, int.MaxValue, "enhancement points", log);
        record.UnitsLocked = Padded(record.UnitsLocked, data.MainUnitsData.Units.Count, i => !data.TestBuild && i >= 2);
        record.DailyBonusAcquired = Padded(record.DailyBonusAcquired, data.DailyBonusesData.Bonuses.Count, _ => false);
        record.BoostersCount = Padded(record.BoostersCount, data.BoostersData.Boosters.Count, _ => 0);
        for (var i = 0; i < record.BoostersCount.Length; i++)
            record.BoostersCount[i] = Clamp(record.BoostersCount[i], 0, int.MaxValue, $"stock of booster {i + 1}", log);
        var tracks = data.UpgradesData.Upgrades;
        record.UpgradesLevels = Padded(record.UpgradesLevels, tracks.Count, _ => 0);
        // A track without levels in the data says nothing about the range.
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i].Levels.Count > 0) record.UpgradesLevels[i] = Clamp(record.UpgradesLevels[i], 0, tracks[i].MaxLevel, $"level of the track {tracks[i].Name}", log);
    }

    private static int Clamp(int value, int min, int max, string what, Log log)
    {
        var fitted = Math.Clamp(value, min, Math.Max(min, max));
        if (fitted != value) log.Warning($"The saved {what} ({value}) is outside what the game has; it is set to {fitted}.");
        return fitted;
    }

    private static T[] Padded<T>(T[] saved, int length, Func<int, T> fresh)
    {
        if (saved.Length >= length) return saved;
        var grown = new T[length];
        saved.CopyTo(grown, 0);
        for (var i = saved.Length; i < length; i++) grown[i] = fresh(i);
        return grown;
    }
}
