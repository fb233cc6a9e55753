using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Tutorials;

namespace Ramparts.Game.Ai.Autoplay;

/// <summary>
/// The player record as a player would have it on reaching a campaign level: the earlier levels won, the kinds their
/// victories unlocked, and the upgrades, either bought with the enhancement points those victories paid (cheapest
/// first, over the tracks of the unlocked kinds) or all at one level. For headless checks of the campaign; the
/// campaign position itself is left to the caller.
/// </summary>
public static class CampaignProgress
{
    public static void Apply(PlayerDataManager record, GameDataManager data, int levelIndex, UpgradePreset preset)
    {
        var reached = Math.Clamp(levelIndex, 0, Math.Max(0, data.CampaignLevelsData.Levels.Count - 1));
        WinLevelsBefore(record, data, reached);
        if (preset.Auto) SpendCheapestFirst(record, data, PointsEarnedBefore(data, reached));
        else SetEveryTrack(record, data, preset.Level);
        if (preset.Auto) BoosterProgress.Give(record, data, reached);
    }

    /// <summary>The teaching scripts of the levels before this one are done; any other, this level's included, is not.</summary>
    public static void LearnTutorialsBefore(PlayerDataManager record, GameDataManager data, int levelIndex)
    {
        var levels = data.CampaignLevelsData.Levels;
        record.TutorialsDone = [];
        for (var i = 0; i < levelIndex && i < levels.Count; i++)
            if (levels[i].Tutorial != TutorialScript.None) TutorialRecord.MarkDone(record, levels[i].Tutorial);
    }

    /// <summary>Enhancement points the victories of the levels before this one paid.</summary>
    public static int PointsEarnedBefore(GameDataManager data, int levelIndex)
    {
        var levels = data.CampaignLevelsData.Levels;
        var points = 0;
        for (var i = 0; i < levelIndex && i < levels.Count; i++) points += levels[i].UpgradePointsReward;
        return points;
    }

    // As the match records a campaign victory: the level is won and the next level's kinds are unlocked.
    private static void WinLevelsBefore(PlayerDataManager record, GameDataManager data, int levelIndex)
    {
        var levels = data.CampaignLevelsData.Levels;
        for (var i = 0; i < levelIndex; i++)
        {
            if (i < record.CampaignLevelsCompleted.Length) record.CampaignLevelsCompleted[i] = true;
            foreach (var unit in levels[i + 1].AvailableUnits)
            {
                var kind = data.MainUnitsData.IndexOf(unit);
                if (kind >= 0 && kind < record.UnitsLocked.Length) record.UnitsLocked[kind] = false;
            }
        }
    }

    // From level 0 on every track: the points earned are all the player has had to spend.
    private static void SpendCheapestFirst(PlayerDataManager record, GameDataManager data, int points)
    {
        Array.Clear(record.UpgradesLevels);
        var tracks = UnlockedTracks(record, data);
        while (Cheapest(record, tracks, out var track, out var cost) && cost <= points)
        {
            points -= cost;
            record.UpgradesLevels[track]++;
        }
        record.UpgradePoints = points;
    }

    /// <summary>The index of the track whose next level costs least (the first of equals); false when all are at their highest.</summary>
    private static bool Cheapest(PlayerDataManager record, List<(int Index, UpgradeData Track)> tracks, out int index, out int cost)
    {
        (index, cost) = (-1, int.MaxValue);
        foreach (var (i, track) in tracks)
        {
            var level = record.UpgradesLevels[i];
            if (level >= track.MaxLevel || track.Levels[level + 1].Cost >= cost) continue;
            (index, cost) = (i, track.Levels[level + 1].Cost);
        }
        return index >= 0;
    }

    // The tracks of the unlocked kinds, each once, with their place in the saved levels.
    private static List<(int Index, UpgradeData Track)> UnlockedTracks(PlayerDataManager record, GameDataManager data)
    {
        var all = data.UpgradesData.Upgrades;
        var kinds = data.MainUnitsData.Units;
        var tracks = new List<(int, UpgradeData)>();
        for (var k = 0; k < kinds.Count; k++)
        {
            if (k < record.UnitsLocked.Length && record.UnitsLocked[k]) continue;
            foreach (var track in kinds[k].Upgrades)
            {
                var index = IndexOf(all, track);
                if (index >= 0 && index < record.UpgradesLevels.Length && !tracks.Contains((index, track))) tracks.Add((index, track));
            }
        }
        return tracks;
    }

    private static void SetEveryTrack(PlayerDataManager record, GameDataManager data, int level)
    {
        var all = data.UpgradesData.Upgrades;
        for (var i = 0; i < all.Count && i < record.UpgradesLevels.Length; i++)
            record.UpgradesLevels[i] = Math.Clamp(level, 0, Math.Max(0, all[i].MaxLevel));
    }

    private static int IndexOf(IReadOnlyList<UpgradeData> tracks, UpgradeData track)
    {
        for (var i = 0; i < tracks.Count; i++)
            if (ReferenceEquals(tracks[i], track)) return i;
        return -1;
    }
}
