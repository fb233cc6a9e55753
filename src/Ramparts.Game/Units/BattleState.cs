namespace Ramparts.Game.Units;

/// <summary>What a unit is doing for its army order; for display and debugging, no rule reads it.</summary>
public enum BattleState
{
    MovingToDefensePoint = 0,
    MovingToShelter = 1,
    StayingOnDefensePoint = 2,
    AttackingEnemy = 3,
    AttackingTower = 4,
}
