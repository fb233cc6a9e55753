namespace Ramparts.Game.Units;

/// <summary>
/// An archer on a castle's battlements: invulnerable, never walking, manned while enough units shelter inside. The
/// castle sets it up (owner, damage, upgrades, pieces, bow, layers) and shows or hides it. Its aim and shots are
/// the bow's business.
/// </summary>
public class TowerArcher : BattleUnit
{
    /// <summary>Readies the bow for fast direct shots; also called by the castle while it sets its archers up.</summary>
    public virtual void SetBowParameters()
    {
    }

    /// <summary>A castle archer stays on its wall whatever the order.</summary>
    public override void MoveToShelter()
    {
    }

    /// <summary>A castle archer stays on its wall whatever the order.</summary>
    public override void MoveToDefensePoint()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Archer;
    }

    // Steered by nothing but its own aim: the army's decision tick leaves it alone.
    protected override void Start()
    {
        OverrideControl = true;
        base.Start();
        SetBowParameters();
    }
}
