using Ramparts.Platform.Physics;

namespace Ramparts.Game.Units;

/// <summary>
/// The piece a unit strikes with. Its contact volume is switched on for each strike and deals <see cref="Damage"/>
/// once to the unit's target.
/// </summary>
public class Weapon : UnitItem
{
    /// <summary>Damage per hit; the wielding unit keeps it equal to its attack damage.</summary>
    public float Damage = 1f;

    /// <summary>The contact volume.</summary>
    protected internal Collider? coll;
    /// <summary>Armed: the next qualifying contact deals damage.</summary>
    protected internal bool attackReloaded = true;

    /// <summary>The unit wielding the weapon, set by the unit's start step; copies such as thrown spears have none.</summary>
    public BattleUnit? Unit { get; set; }

    /// <summary>Switches the contact volume and re-arms the weapon either way.</summary>
    public void SetCollider(bool on)
    {
        if (coll != null) coll.Enabled = on;
        attackReloaded = true;
    }

    public void SetDamage(float d) => Damage = d;

    protected override void Awake()
    {
        Type = ItemType.Weapon;
        coll = GetComponent<Collider>();
    }
}
