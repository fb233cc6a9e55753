namespace Ramparts.Game.Units;

/// <summary>The swordsman: the plain melee unit. All it does is the base behaviour, striking its target with its blade.</summary>
public class Warrior : BattleUnit
{
    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Warrior;
    }

    protected override void Start()
    {
        ReplaceWeaponWithUpgrade = true;
        base.Start();
    }
}
