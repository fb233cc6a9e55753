using Ramparts.Game.Sides;

namespace Ramparts.Game.Units;

// The operations that carry out the army order and dress the unit. The decision tick calls MainAIControl four
// times a second and the damage entry calls SelfDefense; what they do for each order is filled in with unit
// orders and targeting, and upgrades and equipment with the unit upgrades.
public partial class BattleUnit
{
    /// <summary>The decision tick, every <see cref="DecisionPeriod"/> s of game time from the start step until removal.</summary>
    public virtual void MainAIControl()
    {
    }

    /// <summary>The nearest living enemy unit within <see cref="SelfDefenseRange"/> along x, or none.</summary>
    public virtual BattleUnit? FindClosestEnemy() => null;

    /// <summary>The nearest standing wall within <see cref="SelfDefenseRange"/> along x, or none.</summary>
    public virtual Wall? FindClosestWall() => null;

    public virtual void AttackClosestEnemy()
    {
    }

    public virtual void AttackEnemyTower()
    {
    }

    /// <summary>Strikes back at the last attacker when it is within reach; called by the damage entry.</summary>
    public virtual void SelfDefense()
    {
    }

    public virtual void MoveToShelter()
    {
    }

    public virtual void MoveToDefensePoint()
    {
    }

    /// <summary>Applies the side's upgrade levels of the unit's tracks; called by the spawner.</summary>
    public virtual void ApplyUpgrades()
    {
    }

    /// <summary>Swaps the equipment pieces for the side's custom ones or those of the upgrade levels; called by the spawner.</summary>
    public virtual void SetItems()
    {
    }

    /// <summary>Object-pool hook when the unit is taken from a pool.</summary>
    public virtual void OnSpawn()
    {
    }

    /// <summary>Object-pool hook when the unit is put back.</summary>
    public virtual void OnDespawn()
    {
    }

    /// <summary>The unit's own reaction to being selected or released by the player.</summary>
    protected virtual void OnSelectionChanged(BattleUnit unit, bool isSelected)
    {
    }

    /// <summary>The unit's own reaction to a state change; runs before other listeners of <see cref="StateChanged"/>.</summary>
    protected virtual void OnStateChanged(UnitState state)
    {
    }
}
