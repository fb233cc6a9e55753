using Ramparts.Game.Progression;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

// Upgrades and equipment: once per unit, before its first frame, the spawner (or the castle, for its archers)
// applies the side's levels of the unit's tracks and then dresses the unit.
public partial class BattleUnit
{
    /// <summary>Applies the bonuses of the side's level of every track of the record; before the start step, which fills hit points and armour.</summary>
    public virtual void ApplyUpgrades()
    {
        if (Data == null) return;
        foreach (var track in Data.Upgrades)
        {
            if (LevelOf(track) is not { } level) continue;
            foreach (var (param, value) in level.Bonuses) ApplyBonus(param, value);
        }
    }

    /// <summary>
    /// Swaps each worn piece for the side's custom piece of its slot, or else for the piece of its upgrade level,
    /// then takes the weapon found afterwards, on the layer the old one had.
    /// </summary>
    public virtual void SetItems()
    {
        var weaponLayer = Weapon?.GameObject.Layer;
        var pieces = new List<UnitItem>();
        GameObject.GetComponentsInChildren(pieces);
        var custom = CustomItems();
        foreach (var piece in pieces)
        {
            if (custom != null && FirstOfSlot(custom, piece.Type) is { } replacement) ReplacePiece(piece, replacement.Template);
            else SetItemUpgrade(piece);
        }
        Weapon = GameObject.GetComponentInChildren<Weapon>();
        if (Weapon != null && weaponLayer is { } layer) Weapon.GameObject.Layer = layer;
    }

    /// <summary>
    /// Replaces the piece with the piece of the side's level of the first track whose slot (named by its level 0)
    /// is the piece's; a weapon only if upgrades may replace it. A track without a slot replaces nothing.
    /// </summary>
    public void SetItemUpgrade(UnitItem piece)
    {
        if (Data == null) return;
        var catalog = UnitItemCatalog.Of(World);
        foreach (var track in Data.Upgrades)
        {
            if (track.Levels.Count == 0 || catalog.Find(track.Levels[0].ObjectPrefab) is not { } slot || slot.Type != piece.Type) continue;
            if (piece.Type == ItemType.Weapon && !ReplaceWeaponWithUpgrade) continue;
            var name = LevelOf(track)!.ObjectPrefab;
            if (TemplateNamed(catalog, name) is { } chosen) ReplacePiece(piece, chosen);
            else World.Log.Warning($"{Name}: track \"{track.Name}\" names the piece \"{name}\", which is not registered; the unit keeps its own.");
            // One track dresses a slot: a second track of the same slot would otherwise stack a second piece.
            return;
        }
    }

    /// <summary>Object-pool hook when the unit is taken from a pool.</summary>
    public virtual void OnSpawn()
    {
    }

    /// <summary>Object-pool hook when the unit is put back.</summary>
    public virtual void OnDespawn()
    {
    }

    /// <summary>The unit's own reaction to a state change; runs before other listeners of <see cref="StateChanged"/>.</summary>
    protected virtual void OnStateChanged(UnitState state)
    {
    }

    /// <summary>The level of <paramref name="track"/> this unit's side has (0 when the side does not list it), kept inside the track.</summary>
    protected UpgradeLevel? LevelOf(UpgradeData track)
    {
        if (track.Levels.Count == 0) return null;
        var level = Owner != null && Owner.UpgradesLevels.TryGetValue(track, out var saved) ? saved : 0;
        return track.Levels[Math.Clamp(level, 0, track.Levels.Count - 1)];
    }

    /// <summary>Hides the piece and puts a copy of <paramref name="template"/> in its place, under its parent; cloth of the copy takes the side's colour.</summary>
    protected GameObject ReplacePiece(UnitItem piece, Template template)
    {
        var place = piece.Transform;
        piece.GameObject.SetActive(false);
        var copy = World.Instantiate(template, place.Position, place.Rotation, place.Parent);
        copy.Transform.LocalScale *= place.LocalScale;
        if (copy.GetComponent<ItemCloth>() is { } cloth) bodyParts.AddRange(cloth.Parts);
        return copy;
    }

    // Pieces put on before the unit woke (a spawn inside a scene build) are found again when it collects its body.
    private void TakeWornCloth()
    {
        var worn = new List<ItemCloth>();
        GameObject.GetComponentsInChildren(worn);
        foreach (var cloth in worn) bodyParts.AddRange(cloth.Parts);
    }

    private void ApplyBonus(BonusParam param, float value)
    {
        var x = 1f + value / 100f;
        switch (param)
        {
            case BonusParam.Damage: AttackDamage *= x; break;
            case BonusParam.Health: MaxHitPoints *= x; break;
            case BonusParam.Armour: MaxArmour *= x; break;
            case BonusParam.MoveSpeed: MoveSpeed *= x; MoveAnimationSpeed *= x; break;
            case BonusParam.AttackSpeed: BaseAttackAnimationSpeed *= x; break;
            case BonusParam.Size: Transform.LocalScale *= x; break;
            case BonusParam.ImmuneToStun: ImmuneToStun = true; break;
            case BonusParam.BlockChance: BlockChance *= x; break;
        }
    }

    private Template? TemplateNamed(UnitItemCatalog catalog, string name) =>
        catalog.Find(name)?.Template ?? (World.Templates.TryGet(name, out var template) ? template : null);

    private UnitItemsStorage? CustomItems() =>
        Data != null && Owner is { CustomUnitItems.Count: > 0 } owner && owner.CustomUnitItems.TryGetValue(Data, out var items) ? items : null;

    private static UnitItemTemplate? FirstOfSlot(UnitItemsStorage items, ItemType slot)
    {
        foreach (var item in items)
            if (item.Type == slot) return item;
        return null;
    }
}
