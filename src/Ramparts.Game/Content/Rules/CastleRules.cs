/*
 * Checks the castle file together with the upgrades file, since the castle's tracks and model
 * templates must agree with both. Check runs the file-level tests, then CheckCastle for the castle
 * record and CheckModelTrack for the TowerUpgrade track; CheckTemplate is the shared test of one
 * template name against the Style list. A failed test does not stop the run, so later steps guard
 * against missing records and short lists themselves.
 */
using Ramparts.Game.Content.Reading;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;

namespace Ramparts.Game.Content.Rules;

/// <summary>What the castle record, its tracks and the castle templates named anywhere must satisfy.</summary>
internal static class CastleRules
{
    public static void Check(RecordChecks check, CastlesFile file, UpgradesFile? upgrades)
    {
        check.Given(file, nameof(CastlesFile.Castle), file.Castle, "the castle record");
        if (file.Style.TowersPrefabs.Count == 0)
            check.Fail(file, nameof(CastlesFile.Style), "lists no castle templates in TowersPrefabs: list every castle template the data names");
        // Without an upgrades file the model is null, and the comparison with the castle's first
        // track is left out.
        if (file.Castle is { } castle) CheckCastle(check, castle, upgrades?.TowerUpgrade);
        if (upgrades?.TowerUpgrade is { } model) CheckModelTrack(check, model, file.Style);
    }

    /// <summary>A castle template named by a record must be one the style lists.</summary>
    public static void CheckTemplate(RecordChecks check, object record, string field, string template, TowersStyle style)
    {
        // An empty name passes here; a caller that needs one tests for it separately.
        if (template.Length > 0 && !style.TowersPrefabs.Contains(template))
            check.Fail(record, field, $"names the castle template \"{template}\", which the Style of {ContentFiles.Castles} does not list{NameSuggestion.Hint(template, style.TowersPrefabs)}");
    }

    private static void CheckCastle(RecordChecks check, TowerData castle, UpgradeData? model)
    {
        check.Given(castle, nameof(TowerData.Name), castle.Name, "the castle's name");
        check.AboveUpTo(castle, nameof(TowerData.HitPoints), castle.HitPoints, 0, DesignerLimits.HitPoints);
        check.Between(castle, nameof(TowerData.Armour), castle.Armour, 0, DesignerLimits.Strength);
        check.Between(castle, nameof(TowerData.ArchersDamage), castle.ArchersDamage, 0, DesignerLimits.Strength);
        check.Between(castle, nameof(TowerData.GoldPerSecond), castle.GoldPerSecond, 0, DesignerLimits.Strength);
        // The highest index read later plus one is the count needed: with the income track third,
        // at index 2, that is three tracks.
        check.Count(castle, nameof(TowerData.Upgrades), castle.Upgrades, TowerData.IncomeTrackIndex + 1, "the first is the castle-model track and the third the income track");
        // Compared by identity, not by name: two records that merely look alike are different
        // tracks.
        if (castle.Upgrades.Count > 0 && model is not null && !ReferenceEquals(castle.Upgrades[0], model))
            check.Fail(castle, nameof(TowerData.Upgrades), $"must start with the castle-model track \"{model.Name}\" (the {nameof(UpgradesFile.TowerUpgrade)} of {ContentFiles.Upgrades}): the online opponent copies its level");
        // The count test above only reports, so the index is guarded again here.
        if (castle.Upgrades.Count > TowerData.IncomeTrackIndex) CheckIncomeTrack(check, castle.Upgrades[TowerData.IncomeTrackIndex]);
    }

    private static void CheckIncomeTrack(RecordChecks check, UpgradeData income)
    {
        // The key itself must be present, so a level giving 0 passes and one omitting the bonus
        // fails.
        foreach (var level in income.Levels)
            if (!level.Bonuses.ContainsKey(BonusParam.GoldPerSecond))
                check.Fail(level, nameof(UpgradeLevel.Bonuses), $"has no {nameof(BonusParam.GoldPerSecond)} bonus, but this is the castle's income track (its third track): give one at every level, 0 for none");
    }

    private static void CheckModelTrack(RecordChecks check, UpgradeData model, TowersStyle style)
    {
        foreach (var level in model.Levels)
        {
            check.Given(level, nameof(UpgradeLevel.ObjectPrefab), level.ObjectPrefab, "the castle template of this level (this is the castle-model track)");
            CheckTemplate(check, level, nameof(UpgradeLevel.ObjectPrefab), level.ObjectPrefab, style);
        }
    }
}
