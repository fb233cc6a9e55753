/*
 * Checks booster records in two independent passes that report through RecordChecks.
 * CheckReferences tests the names a booster gives against the lists the game holds, and lets an
 * empty name pass. CheckSettings chooses by the Booster name which settings must be filled in and
 * in what range, so a missing name is caught there, and only for the kinds that need it.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Boosters.Effects;
using Ramparts.Game.Boosters.Pictures;
using Ramparts.Game.Content.Reading;

namespace Ramparts.Game.Content.Rules;

/// <summary>
/// What a booster record names must exist in the game (its booster object, icon and effect templates), and each
/// kind must have the settings its cast reads.
/// </summary>
internal static class BoosterRules
{
    /// <summary>
    /// Taken from the effects' own Name values, so a renamed template is followed here without an
    /// edit.
    /// </summary>
    private static readonly string[] Arrows = [KindEffects.Arrow.Name, KindEffects.CastleArrow.Name, KindEffects.RainArrow.Name];

    public static void CheckReferences(RecordChecks check, BoosterData booster)
    {
        Known(check, booster, nameof(BoosterData.Booster), booster.Booster, BoosterKinds.Names, "booster object");
        Known(check, booster, nameof(BoosterData.Picture), booster.Picture, BoosterPictures.Names, "booster icon");
        Known(check, booster, nameof(BoosterData.Marker), booster.Marker, BoosterEffects.Names, "effect template");
        Known(check, booster, nameof(BoosterData.SpawnEffect), booster.SpawnEffect, BoosterEffects.Names, "effect template");
        Known(check, booster, nameof(BoosterData.Arrow), booster.Arrow, Arrows, "arrow template");
    }

    public static void CheckSettings(RecordChecks check, BoosterData booster)
    {
        // The cases are class names through nameof, so renaming a class changes the text the data
        // must use. A name with no case here gets no settings checks; one the game lacks is
        // reported by CheckReferences.
        switch (booster.Booster)
        {
            // Damage and mining divide by the multiplier at the end; the swordsmen's speed is set to it.
            case nameof(DamageBooster) or nameof(MiningBooster) or nameof(SwordsmenSpeedBooster):
                Marked(check, booster);
                check.Above(booster, nameof(BoosterData.Multiplier), booster.Multiplier, 0);
                break;
            case nameof(HealingBooster):
                Marked(check, booster);
                check.AtLeast(booster, nameof(BoosterData.HealValue), booster.HealValue, 0);
                break;
            case nameof(InvulnerabilityBooster):
                Marked(check, booster);
                break;
            case nameof(RainOfArrowsBooster):
                CheckRain(check, booster);
                break;
            case nameof(ReinforcementsBooster):
                // At least one unit is required, since an empty list would leave the cast with
                // nobody to bring.
                check.Count(booster, nameof(BoosterData.UnitsToSpawn), booster.UnitsToSpawn, 1, "the booster brings these units");
                check.Above(booster, nameof(BoosterData.TimeBetweenSpawn), booster.TimeBetweenSpawn, 0);
                check.Given(booster, nameof(BoosterData.SpawnEffect), booster.SpawnEffect, "the effect shown where each unit arrives");
                break;
            case nameof(SummonGiantBooster):
                check.Given(booster, nameof(BoosterData.GiantData), booster.GiantData, "the unit the booster summons");
                check.Given(booster, nameof(BoosterData.SpawnEffect), booster.SpawnEffect, "the effect shown where the giant arrives");
                break;
        }
    }

    private static void CheckRain(RecordChecks check, BoosterData booster)
    {
        // An arrow name has to pass twice: here it must be present, and in CheckReferences it must
        // be one of Arrows.
        check.Given(booster, nameof(BoosterData.Arrow), booster.Arrow, "the arrow template that falls");
        check.Above(booster, nameof(BoosterData.TimeBetweenSpawn), booster.TimeBetweenSpawn, 0);
        check.Above(booster, nameof(BoosterData.ArrowForce), booster.ArrowForce, 0);
        // Damage and scatter may be zero, whereas the force and the interval must exceed it.
        check.AtLeast(booster, nameof(BoosterData.ArrowDamage), booster.ArrowDamage, 0);
        check.AtLeast(booster, nameof(BoosterData.ArrowsPositionRandom), booster.ArrowsPositionRandom, 0);
    }

    // A cast that changes units must show it: a player has to see which units it touched.
    private static void Marked(RecordChecks check, BoosterData booster) =>
        check.Given(booster, nameof(BoosterData.Marker), booster.Marker, "the marker shown on the units it boosts");

    private static void Known(RecordChecks check, BoosterData booster, string field, string name, IReadOnlyList<string> known, string what)
    {
        // An empty name is left to the Given checks, so an omitted optional field raises no
        // problem; a misspelt one fails, with a hint when a known name is near.
        if (name.Length > 0 && !known.Contains(name))
            check.Fail(booster, field, $"names the {what} \"{name}\", which the game does not have{NameSuggestion.Hint(name, known)}");
    }
}
