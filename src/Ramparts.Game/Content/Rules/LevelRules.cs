/*
 * Walks the campaign, survival and online levels and reports values the game could not play with.
 * Check is the entry point: it sends each level through CheckLevel, the shared ground rules, and
 * adds what its mode needs, such as map icons for the campaign or waves for survival. Opponent
 * settings and teaching scripts are handed on to OpponentRules and TutorialRules. Nothing is
 * returned or thrown here for a bad value; problems gather in the RecordChecks passed along, so
 * one run can report many.
 */
using Ramparts.Game.Content.Reading;
using Ramparts.Game.Match;
using Ramparts.Game.Units;

namespace Ramparts.Game.Content.Rules;

/// <summary>What level records must satisfy.</summary>
internal static class LevelRules
{
    public static void Check(RecordChecks check, LevelsFile file, UnitsFile? units)
    {
        var mainUnits = units?.MainUnits ?? [];
        check.Count(file, nameof(LevelsFile.Campaign), file.Campaign, 1, "the campaign starts with its first level");
        check.Given(file, nameof(LevelsFile.Survival), file.Survival, "the survival mode's level");
        check.Given(file, nameof(LevelsFile.Online), file.Online, "the online mode's level");
        foreach (var level in file.Campaign) CheckCampaignLevel(check, level, mainUnits);
        // A missing survival or online level has been reported just above, so the pattern only
        // guards the deeper checks against null.
        if (file.Survival is { } survival) CheckSurvival(check, survival, mainUnits);
        if (file.Online is { } online)
        {
            CheckLevel(check, online, mainUnits);
            TutorialRules.CampaignOnly(check, online);
        }
    }

    /// <summary>
    /// Icons are only required to be present here; whether the map can paint them is checked in
    /// MenuRules, which sees the levels beside the map.
    /// </summary>
    private static void CheckCampaignLevel(RecordChecks check, LevelData level, IReadOnlyList<UnitData> mainUnits)
    {
        CheckLevel(check, level, mainUnits);
        check.Given(level, nameof(LevelData.Icon), level.Icon, "the level's map icon");
        check.Given(level, nameof(LevelData.LockedIcon), level.LockedIcon, "the map icon shown while the level is locked");
        TutorialRules.Check(check, level);
    }

    private static void CheckSurvival(RecordChecks check, LevelData level, IReadOnlyList<UnitData> mainUnits)
    {
        CheckLevel(check, level, mainUnits);
        TutorialRules.CampaignOnly(check, level);
        // OpponentRules reports an opponent that has both waves and an assault army, so a survival
        // level passes only with waves and no assault army.
        if (level.Opponent.AttackWaves.Count == 0)
            check.Fail(level, nameof(LevelData.Opponent), "has no AttackWaves: survival grows every new wave from the last one, so it needs at least one");
    }

    private static void CheckLevel(RecordChecks check, LevelData level, IReadOnlyList<UnitData> mainUnits)
    {
        check.Given(level, nameof(LevelData.Name), level.Name, "the level's name");
        check.Given(level, nameof(LevelData.LevelPrefab), level.LevelPrefab, "the name of the level template");
        check.Between(level, nameof(LevelData.MoneyReward), level.MoneyReward, 0, DesignerLimits.Gold);
        check.Between(level, nameof(LevelData.UpgradePointsReward), level.UpgradePointsReward, 0, DesignerLimits.Points);
        check.Between(level, nameof(LevelData.KeysReward), level.KeysReward, 0, DesignerLimits.Keys);
        check.Between(level, nameof(LevelData.PlayerStartGold), level.PlayerStartGold, 0, DesignerLimits.Gold);
        check.Between(level, nameof(LevelData.EnemyStartGold), level.EnemyStartGold, 0, DesignerLimits.Gold);
        // The range starts at 1, unlike the rewards and starting gold above, where 0 is a valid
        // choice.
        check.Between(level, nameof(LevelData.MaxPopulation), level.MaxPopulation, 1, DesignerLimits.Population);
        CheckTrainable(check, level, mainUnits);
        OpponentRules.Check(check, level.Opponent);
    }

    /// <summary>Training buttons and the unlocks they bring exist only for the main unit list.</summary>
    private static void CheckTrainable(RecordChecks check, LevelData level, IReadOnlyList<UnitData> mainUnits)
    {
        // The index names the offending unit in the message, and each stray entry is reported
        // separately.
        for (var i = 0; i < level.AvailableUnits.Count; i++)
            if (!mainUnits.Contains(level.AvailableUnits[i]))
                check.Fail(level, nameof(LevelData.AvailableUnits), $"lists \"{level.AvailableUnits[i].Name}\", which is not in the MainUnits of {ContentFiles.Units}; only those can be trained");
    }
}
