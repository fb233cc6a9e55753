/*
 * Runs small battles on a SiegeField and checks what units decide by themselves: which enemy
 * counts as closest, when a defender leaves its post, and whether an attacker goes for a wall, an
 * enemy or the castle. A test places its units, steps the field by frames or seconds so that their
 * decisions run, and then reads state, target or goal point. Castle and Still provide fixed
 * surroundings, so that only the unit under test acts. xUnit builds a new instance for each case,
 * so field and units are not shared between cases.
 */
using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Tests.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Units;

public sealed class OrdersTests
{
    private readonly SiegeField siege = new();
    /// <summary>
    /// Both sides use this one kind, so differences in behaviour come from orders and positions and
    /// not from unit data.
    /// </summary>
    private readonly UnitData soldier = SiegeField.Kind("Soldier");

    // The sides start on the defense order at their first frame; the tests give their orders after it.
    public OrdersTests() => siege.Frames();

    /// <summary>
    /// The cases fix the reach at 3: an enemy at 3 is found, while one at 3.01 is not. For 2.5, -2,
    /// 1.5, -1.5, 2, -1.5 the smallest gap is 1.5, shared by indexes 2, 3 and 5, and the earliest,
    /// 2, is expected. An expected value of -1 stands for no enemy at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, -2f }, 0)]
    [InlineData(new[] { -2f, 2f }, 0)]
    [InlineData(new[] { 3.01f, 3f }, 1)]
    [InlineData(new[] { 3.01f, -3.5f }, -1)]
    [InlineData(new[] { 2.5f, 1f, -1f }, 1)]
    [InlineData(new[] { 2.5f, -2f, 1.5f, -1.5f, 2f, -1.5f }, 2)]
    [InlineData(new[] { -6f, -0.5f, 4f, 0.5f, -0.5f }, 1)]
    public void TheClosestEnemyIsTheNearestAlongXWithinRangeAndTheEarlierOneOnATie(float[] enemiesAt, int expected)
    {
        var unit = Still(siege.Player, 0f);
        // Each enemy is also 3 away in depth. The one at x = 3 is thus about 4.24 away in a
        // straight line, and finding it shows that only the gap along X is measured.
        var enemies = enemiesAt.Select(x => Still(siege.Enemy, x, z: 3f)).ToArray();
        siege.Frames();

        Assert.Same(expected < 0 ? null : enemies[expected], unit.FindClosestEnemy());
    }

    [Fact]
    public void DeadInvulnerableAndShelteredEnemiesAreNotThere()
    {
        // All three stand closer than the reach of 3, so a null result can only come from their
        // being dead, invulnerable or inactive.
        var unit = Still(siege.Player, 0f);
        var dead = Still(siege.Enemy, 0.5f);
        var invulnerable = Still(siege.Enemy, 1f);
        var inside = Still(siege.Enemy, 1.5f);
        siege.Frames();
        HitRouting.WeaponHit(dead, 1000f, Vector3.Zero, null);
        invulnerable.Invulnerable = true;
        inside.GameObject.SetActive(false);

        Assert.Null(unit.FindClosestEnemy());
    }

    /// <summary>
    /// The distance that decides is the one from the post, not from the unit: the two cases put the
    /// limit between 17 and 19.
    /// </summary>
    [Theory]
    [InlineData(19f, false)]
    [InlineData(17f, true)]
    public void ADefenderFightsOnlyEnemiesWithinItsRangePlusFifteenOfItsPost(float enemyFromPost, bool engages)
    {
        var castle = Castle(siege.Player, -30f);
        var unit = siege.Spawn(siege.Player, soldier, Vector3.Zero);
        siege.Frames();
        var post = unit.DefensePoint!.Position;
        // The unit is moved 20 past its post, which leaves the enemy only 1 away in the first case
        // and 3 in the second. The nearer enemy is the one to be ignored, so measuring from the
        // unit would fail the test.
        unit.Transform.Position = post + new Vector3(20f, 0f, 0f);
        Still(siege.Enemy, post.X + enemyFromPost, z: post.Z);

        siege.Seconds(0.3);

        Assert.Equal(engages, unit.TargetToAttack != null);
        Assert.Equal(engages ? BattleState.AttackingEnemy : BattleState.MovingToDefensePoint, unit.CurrentBattleState);
        if (!engages) Assert.Equal(post, unit.PointToMove);
        Assert.NotNull(castle);
    }

    [Fact]
    public void AnAttackerWithNothingInReachMarchesToTheCastlesLineAndStrikesItFromWithinOneAndAQuarterRanges()
    {
        var castle = Castle(siege.Enemy, 30f);
        // The unit starts 4 short of the castle's line. Still switches its decisions off, so they
        // are switched on again before it gets the order and the castle to attack.
        var unit = Still(siege.Player, 26f);
        unit.OverrideControl = false;
        unit.Behaviour = UnitBehaviour.Attack;
        unit.EnemyTower = castle;

        // Two frames are enough for the decision but not for the walk, so the goal can be checked
        // while there is no target yet.
        siege.Frames(2);
        Assert.Equal((UnitState.Move, null, new Vector3(30f, 0f, 0f)), (unit.CurrentState, unit.TargetToAttack, unit.PointToMove));
        siege.Seconds(2);

        Assert.Same(castle, unit.TargetToAttack);
        Assert.Equal(UnitState.Attack, unit.CurrentState);
        Assert.InRange(unit.Transform.Position.X, 28.5f, 29.8f);
    }

    [Fact]
    public void WithNoEnemyCastleAnAttackerAdvancesFiftyPastItsPostAndWaits()
    {
        Castle(siege.Player, -30f);
        var unit = siege.Spawn(siege.Player, soldier, Vector3.Zero);
        siege.Frames();
        // The order goes to the side alone; the unit has to pick it up from there.
        siege.Player.UnitsBehaviour = UnitBehaviour.Attack;

        siege.Seconds(20);

        var goal = unit.DefensePoint!.Position + new Vector3(50f, 0f, 0f);
        Assert.InRange(Vector3.Distance(goal, unit.Transform.Position), 0f, unit.positionThreshold);
        Assert.Equal(UnitState.Idle, unit.CurrentState);
    }

    // An enemy archer shooting from beyond the waiting line would otherwise hold a castle-less battle for good:
    // nobody goes for it, and the next wave waits for a clear field.
    [Fact]
    public void WithNoEnemyCastleAnAttackerGoesForAnEnemyStandingBeyondTheWaitingLine()
    {
        Castle(siege.Player, -30f);
        var unit = siege.Spawn(siege.Player, soldier, Vector3.Zero);
        siege.Frames();
        // The straggler is 90 past the post, 40 beyond the waiting point at 50. The run is
        // therefore twice as long as in the test above, to leave time for the longer walk.
        var straggler = Still(siege.Enemy, unit.DefensePoint!.Position.X + 90f, z: unit.DefensePoint.Position.Z);
        siege.Player.UnitsBehaviour = UnitBehaviour.Attack;

        siege.Seconds(40);

        Assert.Same(straggler, unit.TargetToAttack);
        Assert.Equal(UnitState.Attack, unit.CurrentState);
    }

    [Fact]
    public void AnAttackerBreaksAWallInReachBeforeItFightsTheEnemyBehindIt()
    {
        // The wall's centre is at 2.5 and the enemy at 1.5. Choosing the wall shows that the
        // choice does not simply follow the distance between centres.
        var wall = siege.World.Instantiate(WallTemplates.Palisade, new Vector3(2.5f, 0f, 0f), Quaternion.Identity).GetComponent<Wall>()!;
        siege.Match.Walls = [wall];
        var unit = Attacker(0f);
        Still(siege.Enemy, 1.5f);

        siege.Seconds(0.3);

        Assert.Same(wall, unit.TargetToAttack);
    }

    [Fact]
    public void AMeleeUnitWhoseTargetStepsAwayFinishesItsStrikeBeforeItFollows()
    {
        var unit = Attacker(0f);
        var enemy = Still(siege.Enemy, 1f);
        siege.Frames(2);
        Assert.Equal(UnitState.Attack, unit.CurrentState);
        // NaN means that no move has been seen, and the handler keeps only the first one. If the
        // unit never follows, NaN compares below 0.9 and the range check fails.
        var moved = double.NaN;
        var struckAt = siege.World.Time.Time;
        unit.StateChanged += s => { if (s == UnitState.Move && double.IsNaN(moved)) moved = siege.World.Time.Time; };

        // The new place is out of the strike but within the reach of 3, so the enemy can still be
        // followed.
        enemy.Transform.Position = new Vector3(2.5f, 0f, 0f);
        siege.Seconds(1.5);

        Assert.InRange(moved - struckAt, 0.9, 1.2);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void ADefenderAtItsPostStandsFacingTheEnemysSide(bool player, float facing)
    {
        var side = player ? siege.Player : siege.Enemy;
        Castle(side, player ? -30f : 30f);
        var unit = siege.Spawn(side, soldier, new Vector3(player ? -17f : 17f, 0f, 0f));

        // Three seconds leave time to reach the post and finish turning; the facing is compared to
        // three decimals, so a half-finished turn fails.
        siege.Seconds(3);

        Assert.Equal((UnitState.Idle, BattleState.StayingOnDefensePoint), (unit.CurrentState, unit.CurrentBattleState));
        Assert.Equal(facing, unit.Transform.Forward.X, 3);
    }

    [Fact]
    public void ASteeredUnitIgnoresTheOrderAndOnReleaseGoesBackToItsPost()
    {
        Castle(siege.Player, -30f);
        var unit = siege.Spawn(siege.Player, soldier, Vector3.Zero);
        siege.Frames();
        siege.Match.SelectUnit(unit);
        siege.Seconds(1);
        Assert.Equal(UnitState.Idle, unit.CurrentState);

        siege.Match.DeselectUnit();

        // No frame is stepped after the release, so the way back to the post must be ordered
        // within DeselectUnit itself.
        Assert.Equal((UnitState.Move, unit.DefensePoint!.Position), (unit.CurrentState, unit.PointToMove));
    }

    private Tower Castle(GameActor side, float x)
    {
        var castle = siege.Castle(side, x);
        // Without the random spread, goals on the castle's line are exact points such as (30, 0,
        // 0) that tests can compare for equality. It is cleared before the test spawns a unit.
        foreach (var line in castle.DefenseLines) line.positionRandomness = 0f;
        return castle;
    }

    // A unit of the side that stands where it is put: its own decisions are off.
    private BattleUnit Still(GameActor side, float x, float z = 0f)
    {
        var unit = siege.Spawn(side, soldier, new Vector3(x, 0f, z));
        unit.OverrideControl = true;
        unit.CurrentState = UnitState.Idle;
        return unit;
    }

    /// <summary>
    /// Sets the order on the unit and on its side, so that the two agree from the first frame.
    /// Unlike a unit from Still, this one keeps its own decisions.
    /// </summary>
    private BattleUnit Attacker(float x)
    {
        var unit = siege.Spawn(siege.Player, soldier, new Vector3(x, 0f, 0f));
        unit.Behaviour = UnitBehaviour.Attack;
        siege.Player.UnitsBehaviour = UnitBehaviour.Attack;
        return unit;
    }
}
