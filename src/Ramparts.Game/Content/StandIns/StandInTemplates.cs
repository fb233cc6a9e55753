using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Content.StandIns;

/// <summary>
/// Templates for the unit names the designer data uses but nothing has registered yet: a plain unit on a figure of
/// the kind's look. Registered names are left alone, so the real templates win.
/// </summary>
public static class StandInTemplates
{
    /// <summary>Registers a stand-in for every unit template the records name and nobody registered.</summary>
    public static void RegisterMissing(TemplateLibrary templates, GameContent content)
    {
        foreach (var unit in content.MainUnitsData.Units) RegisterUnit(templates, unit.Prefab, unit.Type);
        foreach (var unit in content.OtherUnitsData.Units) RegisterUnit(templates, unit.Prefab, unit.Type);
    }

    private static void RegisterUnit(TemplateLibrary templates, string name, UnitType kind)
    {
        if (name.Length == 0 || templates.TryGet(name, out _)) return;
        templates.Register(UnitTemplates.Humanoid<StandInUnit>(name, LookOf(kind), unit => unit.kind = kind));
    }

    private static FigureStyle LookOf(UnitType kind) => kind switch
    {
        UnitType.Miner => FigureStyle.Miner,
        UnitType.Archer => new FigureStyle { Weapon = WeaponLook.Bow, Quiver = true, Helmet = HelmetLook.Cap },
        UnitType.Spearman => new FigureStyle { Weapon = WeaponLook.Spear, Helmet = HelmetLook.Spiked, Shield = true },
        UnitType.Magician => new FigureStyle { Weapon = WeaponLook.Staff, Helmet = HelmetLook.PointedHat, Cape = true },
        UnitType.Giant => new FigureStyle { Weapon = WeaponLook.Club, Height = 1.6f, Bulk = 1.5f },
        UnitType.Catapult => new FigureStyle { Weapon = WeaponLook.Club, Armor = true },
        UnitType.Minion => new FigureStyle { Weapon = WeaponLook.Sword, Height = 0.7f },
        _ => FigureStyle.Swordsman,
    };
}
