using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Sides.Castles;

/// <summary>The people on the castle: the hero standing on the keep, and the wall archers behind the battlements.</summary>
internal static class CastleCrew
{
    /// <summary>The name of the castle archers' record among the other unit records.</summary>
    public const string ArcherRecord = "Castle Archer";

    internal static readonly FigureStyle HeroStyle = new()
    {
        Height = 1.35f, Bulk = 1.1f, Weapon = WeaponLook.Sword, Helmet = HelmetLook.Cap, Shield = true, Cape = true, Armor = true,
    };

    /// <summary>The hero figure facing the enemy, its helmet and cape slots ready to be swapped by the castle.</summary>
    public static GameObject Hero(CastleKit kit, Transform castle)
    {
        var hero = UnitFigureBuilder.Build(kit.World, HeroStyle, "Hero", parent: castle);
        hero.Transform.LocalPosition = new Vector3(kit.MidX - 0.4f, kit.Style.Height + 0.1f, 0.5f);
        hero.Transform.LocalRotation = MathUtil.Euler(0f, 90f, 0f);
        var parts = hero.GetComponent<FigureParts>()!;
        foreach (var slot in parts.Slots)
            if (Enum.TryParse<ItemType>(slot.Name, out var type) && type is ItemType.Helmet or ItemType.Cape)
                slot.AddComponent<UnitItem>().Type = type;
        // The hero is scenery to every rule: nothing aims at it or collides with it.
        if (hero.GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
        hero.GetComponent<Animator>()!.SetBool(UnitAnimatorParameters.StateBool(UnitState.Idle), true);
        return hero;
    }

    /// <summary>The wall archers on the walkway behind the near battlements, facing the enemy, evenly spread.</summary>
    public static TowerArcher[] Archers(CastleKit kit, Transform castle)
    {
        var count = kit.Style.WallArchers;
        var archers = new TowerArcher[count];
        var record = ArcherData(kit.World);
        for (var i = 0; i < count; i++)
        {
            var x = -kit.Style.Width * (i + 1f) / (count + 1f);
            archers[i] = Archer(kit, castle, new Vector3(x, kit.Style.Height + 0.1f, kit.NearZ + 0.9f), record);
        }
        return archers;
    }

    private static TowerArcher Archer(CastleKit kit, Transform castle, Vector3 at, UnitData? record)
    {
        var archer = UnitKindTemplates.BuildCastleArcher(kit.World);
        archer.Data = record;
        archer.SelfDefenseRange = 16f;
        archer.Melee = false;
        // Not the player's to steer: a tap on a castle archer selects nothing.
        if (archer.GetComponent<ObjectButton>() is { } tap) tap.Action = null;
        archer.Transform.SetParent(castle, worldPositionStays: false);
        archer.Transform.LocalPosition = at;
        archer.Transform.LocalRotation = MathUtil.Euler(0f, 90f, 0f);
        return archer;
    }

    private static UnitData? ArcherData(World world)
    {
        foreach (var unit in GameDataManager.Get(world).OtherUnitsData.Units)
            if (unit.Name == ArcherRecord) return unit;
        return null;
    }
}
