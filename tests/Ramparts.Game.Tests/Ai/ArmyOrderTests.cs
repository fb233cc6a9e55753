/*
 * Tests which standing order the computer opponent gives its army, judged by style, strength and
 * danger to its castle. Each test loads a match through OpponentField with units spelled as
 * letters, where "enemy" is the opponent's own side, and reads the order from field.Enemy. The
 * cases count Alpha as 1, Beta as 3 and Gamma as 5.
 */
using Ramparts.Game.Ai;
using Ramparts.Game.Match;
using Ramparts.Game.Tests.Match;
using Ramparts.Game.Units;
using static Ramparts.Game.Tests.Ai.OpponentField;

namespace Ramparts.Game.Tests.Ai;

public class ArmyOrderTests
{
    /// <summary>
    /// Its population of 4 makes the "AM" case telling: counted, the army would be 5 against 2 and
    /// attack; left out, it is 1 and defends.
    /// </summary>
    private static readonly UnitData Miner = new() { Name = "Digger", Type = UnitType.Miner, Prefab = "Test.Miner", Population = 4 };

    private readonly OpponentField field = new();

    /// <summary>
    /// Runs before each case, so the miner's prefab is registered by the time Load needs to spawn
    /// one.
    /// </summary>
    public ArmyOrderTests() => field.Field.World.Templates.Register(Miner.Prefab, w =>
    {
        var root = w.CreateObject("Miner");
        root.AddComponent<Ramparts.Platform.Physics.BoxCollider>();
        root.AddComponent<KindUnit>().kind = UnitType.Miner;
        return root;
    });

    // Powers count population and leave miners out; the target power is the rules' population × target count.
    [Theory]
    [InlineData(AIGameStyle.Passive, "GG", "", UnitBehaviour.Defense)]
    [InlineData(AIGameStyle.Balanced, "", "", UnitBehaviour.Defense)]
    [InlineData(AIGameStyle.Balanced, "G", "B", UnitBehaviour.Attack)]
    [InlineData(AIGameStyle.Defensive, "B", "AAA", UnitBehaviour.Defense)]
    [InlineData(AIGameStyle.Offensive, "AAA", "", UnitBehaviour.Attack)]
    [InlineData(AIGameStyle.Balanced, "AA", "AAAA", UnitBehaviour.Attack)]
    [InlineData(AIGameStyle.Balanced, "AM", "AA", UnitBehaviour.Defense)]
    [InlineData(AIGameStyle.Aggressive, "", "G", UnitBehaviour.Attack)]
    public void TheArmyAttacksWhenStrongerOrAtTargetPowerUnlessPassive(AIGameStyle style, string enemy, string player, UnitBehaviour order)
    {
        // Target power 2: two Alphas.
        field.Load(new OpponentData { GameStyle = style, TrainingRules = [Rule(field.Alpha, 2)] }, enemyUnits: Units(enemy),
            beforeStart: () => Array.ForEach(Units(player), u => field.PlayerUnit(u, -30f)));

        // Read straight after loading, with no time run. "AA" against "AAAA" attacks although
        // weaker, because 2 meets the target.
        Assert.Equal(order, field.Enemy.UnitsBehaviour);
    }

    // Own power 4 against 9 is under half the player's; against 8 it is not (4 is not below 4).
    [Theory]
    [InlineData("BBB", UnitBehaviour.Shelter)]
    [InlineData("GB", UnitBehaviour.Defense)]
    public void AWeakArmyWithAnEnemyAtTheCastleShelters(string player, UnitBehaviour order)
    {
        // The target of 9 is beyond the army's 4, so reaching it cannot start an attack and hide
        // the choice between shelter and defence.
        field.Load(new OpponentData { AILevel = 10, GameStyle = AIGameStyle.Balanced, TrainingRules = [Rule(field.Alpha, 9)] },
            enemyUnits: Units("AAAA"), beforeStart: () => Array.ForEach(Units(player), u => field.PlayerUnit(u, MatchField.EnemyCastleX - 10f)));
        field.Seconds(0.1);

        // Confirms the danger was noticed; without it, the Defense case could pass merely because
        // nobody was near.
        Assert.True(field.Enemy.Tower!.EnemyNearby);
        Assert.Equal(order, field.Enemy.UnitsBehaviour);
    }

    // The attack order is given at every decision, so units a wave or the player's orders changed are sent forward again.
    [Fact]
    public void TheAttackOrderIsRepeatedAtEveryDecision()
    {
        field.Load(new OpponentData { AILevel = 4, GameStyle = AIGameStyle.Aggressive, TrainingRules = [Rule(field.Alpha, 1)] }, enemyUnits: Units("A"));
        var orders = 0;
        // Subscribed after loading, so the first order is not counted and the one event seen in
        // 3.1 seconds is a repeat.
        field.Enemy.UnitsBehaviourChanged += _ => orders++;

        field.Seconds(3.1);

        Assert.Equal(1, orders);
    }

    /// <summary>
    /// An empty string gives no units, and any letter other than A, B or G gives a miner.
    /// </summary>
    private UnitData[] Units(string kinds) => [.. kinds.Select(k => k switch
    {
        'A' => field.Alpha,
        'B' => field.Beta,
        'G' => field.Gamma,
        _ => Miner,
    })];
}
