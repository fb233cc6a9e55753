using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Routines;

namespace Ramparts.Game.Ai;

// Army orders: shelter when outnumbered at the castle, attack when stronger (or at full strength), else defend.
public partial class EnemyAI
{
    /// <summary>At or below this own power, and under half the player's, an enemy at the castle sends the army in.</summary>
    public const int ShelterPower = 4;

    private IEnumerator<Wait> ArmyOrders()
    {
        var delay = ThinkingDelay(5f);
        var target = TargetPower();
        while (SidePlays)
        {
            Decide(actor!, target);
            yield return Wait.ForSeconds(delay);
        }
    }

    private void Decide(GameActor side, int targetPower)
    {
        var own = FightingPower(side);
        var player = FightingPower(match!.Player);
        // 2 × own < player is own < half the player's power, without rounding.
        if (side.Tower is { EnemyNearby: true } && own <= ShelterPower && 2 * own < player) Order(side, UnitBehaviour.Shelter);
        // The attack is issued again at every such decision: it sends every unit, wave units too, forward anew.
        else if (Attacks(own, player, targetPower)) side.UnitsBehaviour = UnitBehaviour.Attack;
        else Order(side, UnitBehaviour.Defense);
    }

    private bool Attacks(int own, int player, int targetPower) => gameStyle switch
    {
        AIGameStyle.Aggressive => true,
        AIGameStyle.Passive => false,
        _ => own > player || own == targetPower,
    };

    private static void Order(GameActor side, UnitBehaviour order)
    {
        if (side.UnitsBehaviour != order) side.UnitsBehaviour = order;
    }

    /// <summary>The army the rules aim at: population × target count, summed over every rule.</summary>
    private int TargetPower()
    {
        var power = 0;
        foreach (var rule in trainingRules) power += rule.UnitData.Population * rule.TargetCount;
        return power;
    }

    /// <summary>Population of the side's living units, miners left out.</summary>
    private static int FightingPower(GameActor? side)
    {
        if (side == null) return 0;
        var power = 0;
        foreach (var unit in side.Units)
            if (unit is { Type: not UnitType.Miner, Data: { } data }) power += data.Population;
        return power;
    }
}
