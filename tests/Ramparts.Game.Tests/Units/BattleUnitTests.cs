/*
 * Checks a single unit's behaviour on a bare Battlefield: blocking, steering, walking, states,
 * stun, death, selection, striking, side colours and the decision tick. Tests take either a unit
 * that has yet to start, to set values its start step will use, or a started one. They then hit
 * it, order it or feed it input, step frames or seconds, and compare its state. Many waits are
 * placed just before and just after a time limit, so changing a duration in the game can break
 * them.
 */
using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Units;

public sealed class BattleUnitTests
{
    private readonly Battlefield field = new();

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(50f, 80, 120)]
    public void BlockChanceBlocksThatShareOfWeaponHits(float blockChance, int atLeast, int atMost)
    {
        var unit = field.Unit();
        // 200 hits of 10 would kill an ordinary unit; this many hit points keep it alive through
        // the loop.
        unit.MaxHitPoints = 1e6f;
        unit.BlockChance = blockChance;
        field.Frames();
        var blocked = 0;
        // A blocked hit still raises DamageTaken, with a damage of 0, and that is what is counted.
        unit.DamageTaken += (damage, _) => blocked += damage == 0f ? 1 : 0;

        for (var i = 0; i < 200; i++) HitRouting.WeaponHit(unit, 10f, Vector3.Zero, null);

        // Half of 200 is 100, and the 20 allowed on either side leaves room for chance.
        Assert.InRange(blocked, atLeast, atMost);
    }

    [Fact]
    public void ASecondHitKeepsTheUnitMarkedUntilThreeSecondsAfterIt()
    {
        var unit = field.StartedUnit();

        HitRouting.WeaponHit(unit, 1f, Vector3.Zero, null);
        field.Seconds(2);
        HitRouting.WeaponHit(unit, 1f, Vector3.Zero, null);
        field.Seconds(2.5);
        // 4.5 s after the first hit its own three seconds are over, so the mark can only come from
        // the second, which lasts until 5 s.
        Assert.True(unit.justAttacked);
        field.Seconds(0.6);
        Assert.False(unit.justAttacked);
    }

    /// <summary>
    /// There are two limits: a deflection of 0.2 does nothing, 0.4 enters Move without covering
    /// ground, and 0.8 walks at that share of the full speed.
    /// </summary>
    [Theory]
    [InlineData(0.2f, UnitState.Idle, 0f)]
    [InlineData(0.4f, UnitState.Move, 0f)]
    [InlineData(0.8f, UnitState.Move, 0.8f)]
    public void TheJoystickSteersASelectedUnitAtItsDeflection(float length, UnitState state, float shareOfSpeed)
    {
        var unit = field.StartedUnit();
        unit.Select();
        field.Joystick(new Vector2(length, 0f));

        field.Seconds(1);

        Assert.Equal(state, unit.CurrentState);
        Assert.Equal(unit.MoveSpeed * shareOfSpeed, unit.Transform.Position.X, 1);
        Assert.Equal(0f, unit.Transform.Position.Z, 3);
        if (shareOfSpeed > 0f) Assert.Equal(shareOfSpeed * unit.MoveAnimationSpeed, unit.animator!.GetFloat("MoveAnimationSpeed"), 3);
    }

    [Fact]
    public void DepthWalkingIsScaledByTheMatchFactorWhileTheDirectionIsNot()
    {
        field.Match.zMoveSpeedCoef = 0.5f;
        var unit = field.StartedUnit();
        // The goal is so far off that the slower depth walking hardly turns the direction during
        // the second, which keeps the ratio steady.
        unit.PointToMove = new Vector3(-3000f, 0f, -3000f);
        unit.CurrentState = UnitState.Move;

        field.Seconds(1);

        var moved = unit.Transform.Position;
        Assert.Equal(0.5f, moved.Z / moved.X, 3);
        // At speed 3 the diagonal gives 3 / √2 = 2.12 across; depth gets half of that, 1.06. The
        // direction is not normalised again after the scaling.
        Assert.Equal(-3f / MathF.Sqrt(2f), moved.X, 1);
        // The unit faces straight left although it walks diagonally.
        Assert.Equal(-90f, unit.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void AUnitArrivingWithinTheThresholdStopsAndKeepsItsLastDirection()
    {
        var unit = field.StartedUnit();
        unit.PointToMove = new Vector3(2f, 0f, 0f);
        unit.CurrentState = UnitState.Move;

        field.Seconds(2);

        // The goal is at 2 and the unit halts 0.5 short of it. It keeps that remainder as its
        // direction and stays in Move, so arriving does not by itself change the state.
        Assert.Equal(1.5f, unit.Transform.Position.X, 1);
        Assert.Equal(0.5f, unit.MoveDirection.X, 1);
        Assert.Equal(UnitState.Move, unit.CurrentState);
    }

    [Fact]
    public void EveryStateWriteLeavesOneBoolTrueAndRaisesTheEventEvenWhenUnchanged()
    {
        var unit = field.StartedUnit();
        unit.CurrentState = UnitState.Attack;
        var raised = new List<UnitState>();
        // Subscribed after the switch to Attack, so the list holds just the two Idle writes.
        unit.StateChanged += raised.Add;

        unit.CurrentState = UnitState.Idle;
        unit.CurrentState = UnitState.Idle;

        Assert.Equal([UnitState.Idle, UnitState.Idle], raised);
        var trueBools = UnitAnimatorParameters.StateBools.Where(unit.animator!.GetBool).ToArray();
        Assert.Equal(["Idle"], trueBools);
    }

    [Fact]
    public void AStunnedUnitGetsUpAtTheEndOfItsStunAnimationAndIsNotStunnedTwice()
    {
        var unit = field.StartedUnit();
        var raised = new List<UnitState>();
        unit.StateChanged += raised.Add;

        unit.Stun();
        unit.Stun();
        unit.Attack();
        field.Seconds(1);
        Assert.Equal((true, UnitState.Stun), (unit.Stunned, unit.CurrentState));
        field.Seconds(TestUnitController.StunLength);

        // Two entries show that neither the second Stun nor the Attack order wrote a state while
        // the unit was down.
        Assert.Equal([UnitState.Stun, UnitState.Idle], raised);
        Assert.False(unit.Stunned);
    }

    [Fact]
    public void AUnitStunnedAgainJustAfterGettingUpGetsUpAgain()
    {
        var unit = field.StartedUnit();
        unit.Stun();
        // Stops at the first frame on which the unit is up, within 600 frames or 10 s, so the next
        // stun follows directly on the first.
        Assert.True(field.Host.RunUntil(() => !unit.Stunned, 600));

        unit.Stun();
        field.Seconds(TestUnitController.StunLength + 0.1);

        Assert.Equal((false, UnitState.Idle), (unit.Stunned, unit.CurrentState));
    }

    [Fact]
    public void AnImmuneUnitIsNeverStunned()
    {
        var unit = field.StartedUnit();
        unit.ImmuneToStun = true;

        unit.Stun();

        Assert.Equal((false, UnitState.Idle), (unit.Stunned, unit.CurrentState));
    }

    [Fact]
    public void AUnitKilledWhileStunnedStaysInStunUntilItsBodyIsRemovedThreeSecondsLater()
    {
        var unit = field.StartedUnit();
        unit.Stun();
        // Blocking is ruled out so that the hit surely kills.
        unit.ApplyDamage(100f, Vector3.Zero, null, canBlock: false);

        field.Seconds(2.9);
        // Death does not replace the Stun state; the animator's isAlive flag is what tells the
        // body is dead.
        Assert.Equal(UnitState.Stun, unit.CurrentState);
        Assert.False(unit.GameObject.IsDestroyed);
        Assert.False(unit.animator!.GetBool("isAlive"));
        field.Seconds(0.2);

        Assert.True(unit.GameObject.IsDestroyed);
    }

    [Fact]
    public void OnlyTheFirstOfThePlayersLivingUnitsIsSelected()
    {
        var first = field.StartedUnit();
        var second = field.StartedUnit(position: new Vector3(4f, 0f, 0f));
        var enemy = field.StartedUnit(field.Enemy);

        // The enemy is tried first, while nothing is selected, so its refusal is not due to the
        // place being taken.
        enemy.Select();
        first.Select();
        second.Select();

        Assert.Same(first, field.Match.SelectedUnit);
        Assert.Equal((true, true, false), (first.Selected, first.selection!.ActiveSelf, second.Selected));
        Assert.False(enemy.Selected);
    }

    [Fact]
    public void ASelectedUnitThatDiesIsReleased()
    {
        var unit = field.StartedUnit();
        unit.Select();

        HitRouting.WeaponHit(unit, 500f, Vector3.Zero, null);

        // No frame has passed since the hit, so the release happens within the death itself.
        Assert.Null(field.Match.SelectedUnit);
        Assert.Equal((false, false, UnitState.Death), (unit.Selected, unit.selection!.ActiveSelf, unit.CurrentState));
    }

    [Fact]
    public void HoldingAttackStrikesAndReleasingEndsTheStrikeOnceItsAnimationIsNearlyDone()
    {
        var unit = field.StartedUnit();
        unit.Select();

        field.Intent(BattleUnit.AttackButtonDown);
        field.Frames(3);
        Assert.Equal(UnitState.Attack, unit.CurrentState);
        field.Intent("Attack Button Up");
        field.Frames();
        // Letting go does not cut the strike short; the unit stays in Attack until the animation
        // is nearly over, which the next second covers.
        Assert.Equal(UnitState.Attack, unit.CurrentState);
        field.Seconds(1);

        Assert.Equal(UnitState.Idle, unit.CurrentState);
    }

    [Fact]
    public void TheStrikeAnimationArmsTheWeaponThatTheStartStepDisarmedAndGaveTheUnitsDamage()
    {
        var unit = field.Unit();
        unit.AttackDamage = 17f;
        // A strike without a target would be called off by the unit's own decision; this one is about the weapon.
        unit.OverrideControl = true;
        field.Frames();
        var weapon = unit.Weapon!;
        // The start step has run: the collider is off, and the weapon has the damage of 17 set
        // before it and knows its unit.
        Assert.Equal((false, 17f, unit), (weapon.GetComponent<Ramparts.Platform.Physics.BoxCollider>()!.Enabled, weapon.Damage, weapon.Unit));

        // A change after the start must reach the weapon as well, which the 25 below confirms.
        unit.SetDamage(25f);
        unit.Attack();
        // Long enough for the strike animation to reach the point where it switches the collider
        // on.
        field.Seconds(0.6);

        Assert.True(weapon.GetComponent<Ramparts.Platform.Physics.BoxCollider>()!.Enabled);
        Assert.Equal(25f, weapon.Damage);
    }

    [Fact]
    public void TheSideColoursTheBodyButNotTheEquipmentAndPutsItOnItsLayers()
    {
        var unit = field.StartedUnit();
        var torso = unit.skeleton!.Find("Torso")!.GetComponent<MeshRenderer>()!;
        var steel = unit.Weapon!.GetComponent<MeshRenderer>()!;

        Assert.Equal(field.Player.UnitsColor, torso.Material.Color);
        // The weapon hangs on the same body but keeps its grey.
        Assert.Equal(Platform.Mathematics.Color.Gray, steel.Material.Color);
        Assert.Equal(Battlefield.PlayerBars.Color, ((BarRenderer)unit.healthBar!.BarRenderer!).FillColor);
        Assert.Equal((Battlefield.PlayerUnitsLayer, Battlefield.PlayerUnitsLayer), (unit.GameObject.Layer, torso.GameObject.Layer));
        Assert.Equal(Battlefield.PlayerWeaponsLayer, unit.Weapon.GameObject.Layer);
    }

    [Fact]
    public void TheDecisionTickRunsAtStartAndFourTimesASecondUntilRemoval()
    {
        var unit = field.World.Instantiate(new Platform.Core.Template("Counting", w =>
        {
            var obj = w.CreateObject("Counting");
            obj.AddComponent<CountingUnit>();
            return obj;
        }), Vector3.Zero, System.Numerics.Quaternion.Identity).GetComponent<CountingUnit>()!;
        field.Frames();
        Assert.Equal(1, unit.Decisions);

        field.Seconds(1);
        // One decision at the start and four in the second after it make five.
        Assert.Equal(5, unit.Decisions);
        field.World.Destroy(unit.GameObject);
        field.Seconds(1);

        // The count stands still once the object is destroyed, so the tick ended with it.
        Assert.Equal(5, unit.Decisions);
    }

    /// <summary>
    /// Replaces the unit's decision making with a counter, so the test sees how often it is called
    /// and nothing else follows from it.
    /// </summary>
    private sealed class CountingUnit : BattleUnit
    {
        public int Decisions { get; private set; }

        public override void MainAIControl() => Decisions++;
    }
}
