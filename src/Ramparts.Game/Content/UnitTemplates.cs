using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Animation;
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

    public static TUnit Build<TUnit>(World world, string name, FigureStyle style, Action<TUnit>? configure = null) where TUnit : BattleUnit, new() =>
        Build<TUnit, Weapon>(world, name, style, null, configure);

    /// <summary>As <see cref="Build{TUnit}"/>, with a weapon of <typeparamref name="TWeapon"/> (a bow, a sling) and the kind's animation controller.</summary>
    public static TUnit Build<TUnit, TWeapon>(World world, string name, FigureStyle style, AnimatorController? controller, Action<TUnit>? configure = null)
        where TUnit : BattleUnit, new() where TWeapon : Weapon, new()
    {
        var root = UnitFigureBuilder.Build(world, style, name, controller);
        var parts = root.GetComponent<FigureParts>()!;
        root.AddComponent<AudioSource>();
        var unit = root.AddComponent<TUnit>();
        unit.skeleton = parts.Skeleton;
        unit.selection = parts.Selection;
        unit.Center = parts.Center;
        unit.healthBar = parts.HealthBar.AddComponent<HealthBar>();
        unit.Weapon = Dress<TWeapon>(parts);
        ShowHits(unit);
        BattleSounds.Dress(unit);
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
    private static Weapon? Dress<TWeapon>(FigureParts parts) where TWeapon : Weapon, new()
    {
        Weapon? weapon = null;
        foreach (var slot in parts.Slots)
        {
            if (!Enum.TryParse<ItemType>(slot.Name, out var type)) continue;
            if (type == ItemType.Weapon) weapon = Arm<TWeapon>(slot);
            else slot.AddComponent<UnitItem>().Type = type;
        }
        return weapon;
    }

    // The contact volume spans the piece from the fist to its tip.
    /// <summary>Makes <paramref name="slot"/> a weapon of <typeparamref name="TWeapon"/> whose contact volume spans it from the fist to its tip.</summary>
    public static TWeapon Arm<TWeapon>(GameObject slot) where TWeapon : Weapon, new()
    {
        var hitPoint = slot.Find(FigureSlots.HitPoint)?.Transform;
        var tip = hitPoint?.LocalPosition ?? new Vector3(0f, 0f, 0.5f);
        var volume = slot.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = tip * 0.5f;
        volume.Size = Vector3.Abs(tip) + new Vector3(0.15f);
        var weapon = slot.AddComponent<TWeapon>();
        weapon.HitPoint = hitPoint;
        BattleSounds.Arm(weapon);
        return weapon;
    }
}
