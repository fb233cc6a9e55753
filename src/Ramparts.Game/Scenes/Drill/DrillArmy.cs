/*
 * Holds the data of two unit kinds and registers a soldier template for each under the name its
 * data gives as prefab, so data and template must keep sharing that name.
 */
using Ramparts.Game.Content;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes.Drill;

/// <summary>The two kinds the drill trains: swordsmen for the front line, spearmen for the second.</summary>
internal static class DrillArmy
{
    public static readonly UnitData Swordsman = new()
    {
        Name = "Swordsman", Type = UnitType.Warrior, Prefab = "Drill.Swordsman", AttackPower = 9, HitPoints = 110,
        MoveSpeed = 3, TimeToTrain = 1.5f, Cost = 30, DefenseLine = 1,
    };

    public static readonly UnitData Spearman = new()
    {
        Name = "Spearman", Type = UnitType.Warrior, Prefab = "Drill.Spearman", AttackPower = 12, HitPoints = 90,
        MoveSpeed = 2.6f, TimeToTrain = 2f, Cost = 40, DefenseLine = 2,
    };

    public static void Register(TemplateLibrary templates)
    {
        templates.Register(UnitTemplates.Humanoid<DrillSoldier>(Swordsman.Prefab, FigureStyle.Swordsman));
        // Copies the swordsman's style and changes only the four named looks; the last argument
        // sets up the longer reach.
        templates.Register(UnitTemplates.Humanoid<DrillSoldier>(Spearman.Prefab,
            FigureStyle.Swordsman with { Weapon = WeaponLook.Spear, Helmet = HelmetLook.Spiked, Shield = false, Armor = true }, Lance));
    }

    /// <summary>
    /// Raises the reach from the soldier's default of 0.9, which its strike adds to twice the unit
    /// width when testing distance.
    /// </summary>
    private static void Lance(DrillSoldier unit) => unit.reach = 1.4f;
}
