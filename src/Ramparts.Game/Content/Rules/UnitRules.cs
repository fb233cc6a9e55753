/*
 * Checks the numbers and names of unit records in two tiers. CheckCommon holds the limits that
 * apply to main and other units alike, and CheckMain runs it first, then adds what a trainable
 * unit needs. A main unit must therefore satisfy both, and a new rule belongs in CheckMain only if
 * the units outside the main list may break it.
 */
using Ramparts.Game.Content.Reading;
using Ramparts.Game.Units;

namespace Ramparts.Game.Content.Rules;

/// <summary>What unit records must satisfy.</summary>
internal static class UnitRules
{
    public static void Check(RecordChecks check, UnitsFile file)
    {
        check.Count(file, nameof(UnitsFile.MainUnits), file.MainUnits, 2, "survival waves grow with kinds from this list, starting at its second entry");
        foreach (var unit in file.MainUnits) CheckMain(check, unit);
        foreach (var unit in file.OtherUnits) CheckCommon(check, unit);
    }

    private static void CheckMain(RecordChecks check, UnitData unit)
    {
        CheckCommon(check, unit);
        check.Given(unit, nameof(UnitData.Picture), unit.Picture, "the icon of the unit's training button");
        // Narrows the common range, which allows 0: a main unit's training time must be above 0
        // and at most 86,400 seconds. Other units may keep 0.
        check.Above(unit, nameof(UnitData.TimeToTrain), unit.TimeToTrain, 0);
        // The online opponent wants 8 / Population of every unlocked kind.
        check.AtLeast(unit, nameof(UnitData.Population), unit.Population, 1);
    }

    private static void CheckCommon(RecordChecks check, UnitData unit)
    {
        check.Given(unit, nameof(UnitData.Name), unit.Name, "the unit's name");
        check.Given(unit, nameof(UnitData.Prefab), unit.Prefab, "the name of the unit's template");
        check.Between(unit, nameof(UnitData.AttackPower), unit.AttackPower, 0, DesignerLimits.Strength);
        // Zero hit points are refused, unlike zero attack, armour or speed, which are valid for a
        // unit that does not fight or move.
        check.AboveUpTo(unit, nameof(UnitData.HitPoints), unit.HitPoints, 0, DesignerLimits.HitPoints);
        check.Between(unit, nameof(UnitData.Armour), unit.Armour, 0, DesignerLimits.Strength);
        // A percentage with both ends allowed, so 25 means 25 and not 0.25.
        check.Between(unit, nameof(UnitData.BlockChance), unit.BlockChance, 0, 100);
        check.Between(unit, nameof(UnitData.MoveSpeed), unit.MoveSpeed, 0, DesignerLimits.Speed);
        check.Between(unit, nameof(UnitData.TimeToTrain), unit.TimeToTrain, 0, DesignerLimits.Seconds);
        check.Between(unit, nameof(UnitData.Cost), unit.Cost, 0, DesignerLimits.Gold);
        check.Between(unit, nameof(UnitData.Population), unit.Population, 0, DesignerLimits.Population);
    }
}
