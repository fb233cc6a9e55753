namespace Ramparts.Game.Units;

// Upgrades, equipment and the pool hooks: filled in with the unit upgrades.
public partial class BattleUnit
{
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

    /// <summary>The unit's own reaction to a state change; runs before other listeners of <see cref="StateChanged"/>.</summary>
    protected virtual void OnStateChanged(UnitState state)
    {
    }
}
