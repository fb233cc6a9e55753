using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Content;

/// <summary>
/// Unit templates: a figure of the kind's look with the unit component on its root, the health bar, the hit
/// effects, the tap-to-select handler and the equipment pieces in its slots (the weapon with its contact volume).
/// The unit kinds build theirs with their own unit class.
/// </summary>
public static class UnitTemplates
{
    private static readonly Color DamageNumberColor = new(1f, 0.92f, 0.75f);

    /// <summary>A template building a <typeparamref name="TUnit"/> on a figure of <paramref name="style"/>; <paramref name="configure"/> sets the kind's values.</summary>
    public static Template Humanoid<TUnit>(string name, FigureStyle style, Action<TUnit>? configure = null) where TUnit : BattleUnit, new() =>
        new(name, world => Build(world, name, style, configure).GameObject);

    public static TUnit Build<TUnit>(World world, string name, FigureStyle style, Action<TUnit>? configure = null) where TUnit : BattleUnit, new()
    {
        var root = UnitFigureBuilder.Build(world, style, name);
        var parts = root.GetComponent<FigureParts>()!;
        root.AddComponent<AudioSource>();
        var unit = root.AddComponent<TUnit>();
        unit.skeleton = parts.Skeleton;
        unit.selection = parts.Selection;
        unit.Center = parts.Center;
        unit.healthBar = parts.HealthBar.AddComponent<HealthBar>();
        unit.Weapon = Dress(parts);
        ShowHits(unit);
        root.AddComponent<ObjectButton>().Action = unit.Select;
        configure?.Invoke(unit);
        return unit;
    }

    private static void ShowHits(BattleUnit unit)
    {
        unit.popupPrefab = UnitEffects.DamagePopup;
        unit.damageParticlesPrefab = UnitEffects.HitParticles;
        unit.textSize = 0.45f;
        unit.textColor = DamageNumberColor;
    }

    // Every slot becomes a swappable piece of its kind; the weapon slot becomes the weapon.
    private static Weapon? Dress(FigureParts parts)
    {
        Weapon? weapon = null;
        foreach (var slot in parts.Slots)
        {
            if (!Enum.TryParse<ItemType>(slot.Name, out var type)) continue;
            if (type == ItemType.Weapon) weapon = Arm(slot);
            else slot.AddComponent<UnitItem>().Type = type;
        }
        return weapon;
    }

    // The contact volume spans the piece from the fist to its tip.
    private static Weapon Arm(GameObject slot)
    {
        var tip = slot.Find(FigureSlots.HitPoint)?.Transform.LocalPosition ?? new Vector3(0f, 0f, 0.5f);
        var volume = slot.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = tip * 0.5f;
        volume.Size = Vector3.Abs(tip) + new Vector3(0.15f);
        return slot.AddComponent<Weapon>();
    }
}
