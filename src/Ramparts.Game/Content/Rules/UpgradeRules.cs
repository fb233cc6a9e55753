/*
 * Checks each upgrade track and its levels, and that the castle track is named. CheckTrack looks
 * at level 0 to learn whether the track dresses the hero with items, then passes that answer to
 * CheckLevel for each level, so what one level must contain depends on the first. Level order in
 * the data therefore matters.
 */
using Ramparts.Game.Content.Reading;
using Ramparts.Game.Progression;

namespace Ramparts.Game.Content.Rules;

/// <summary>What upgrade tracks must satisfy.</summary>
internal static class UpgradeRules
{
    /// <summary>Levels 0 to 3: the main menu shows the price of level 3 of every track.</summary>
    public const int MinimumLevels = 4;

    public static void Check(RecordChecks check, UpgradesFile file)
    {
        foreach (var track in file.Upgrades) CheckTrack(check, track);
        check.Given(file, nameof(UpgradesFile.TowerUpgrade), file.TowerUpgrade, "the castle track whose level picks the castle template");
    }

    private static void CheckTrack(RecordChecks check, UpgradeData track)
    {
        check.Given(track, nameof(UpgradeData.Name), track.Name, "the track's name");
        check.Given(track, nameof(UpgradeData.Picture), track.Picture, "the track's icon");
        check.Count(track, nameof(UpgradeData.Levels), track.Levels, MinimumLevels, "every track has levels 0 to 3 at least");
        // The count test guards the index, since a track with no levels has been reported above
        // but still reaches this line. Level 0 naming a template commits the whole track to naming
        // one.
        var wearsItems = track.Levels.Count > 0 && track.Levels[0].ObjectPrefab.Length > 0;
        foreach (var level in track.Levels) CheckLevel(check, level, wearsItems);
    }

    private static void CheckLevel(RecordChecks check, UpgradeLevel level, bool wearsItems)
    {
        check.Between(level, nameof(UpgradeLevel.Cost), level.Cost, 0, DesignerLimits.Points);
        // Bonuses may be negative, so the size is compared without its sign: -100,000 passes and
        // -100,001 is reported. Each bad bonus gets its own problem, naming the bonus and its
        // value.
        foreach (var (bonus, value) in level.Bonuses)
            if (!(Math.Abs(value) <= DesignerLimits.Strength))
                check.Fail(level, nameof(UpgradeLevel.Bonuses), $"gives {bonus} {value}: a bonus must be from -{DesignerLimits.Strength} to {DesignerLimits.Strength}");
        // Level 0's template fixes the slot the track dresses; every level then puts its own piece there.
        if (wearsItems) check.Given(level, nameof(UpgradeLevel.ObjectPrefab), level.ObjectPrefab, "the template worn at this level, as level 0 names one");
    }
}
