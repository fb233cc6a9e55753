/*
 * Keeps twenty walkers and one steered unit busy, first unmeasured and then for 240 measured
 * frames in which nothing may be allocated. The unmeasured frames take the one-time costs, such as
 * compiling methods on first use.
 */
using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Game.Tests.Units;

public sealed class UnitAllocationTests
{
    [Fact]
    public void WalkingSteeringStrikingAndDecidingAllocateNothingInSteadyState()
    {
        var field = new Battlefield();
        var walkers = new List<BattleUnit>();
        for (var i = 0; i < 20; i++) walkers.Add(field.Unit(position: new Vector3(-40f + i * 4f, 0f, i % 4)));
        var steered = field.Unit(position: new Vector3(0f, 0f, 8f));
        field.Frames();
        steered.Select();
        field.Joystick(new Vector2(0.6f, 0.3f));

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // One walker gets a new order per frame. As 20 is not a multiple of 3, each walker
                // gets both attack and move orders over the rounds.
                var unit = walkers[i % walkers.Count];
                unit.PointToMove = new Vector3(-unit.Transform.Position.X, 0f, 5f);
                unit.CurrentState = i % 3 == 0 ? UnitState.Attack : UnitState.Move;
                field.Frames();
            }
        }

        field.Intent(BattleUnit.AttackButtonDown);
        Frames(120);
        // Writing a command builds its text in the value store; the unit only compares it, which costs nothing.
        field.Intent("Attack Button Up");
        Frames(120);
        var allocated = SteadyAllocation.Of(() => Frames(240));

        // Guards against an empty success: a unit that stands still would allocate nothing either.
        Assert.True(steered.Transform.Position.X > 1f, "the steered unit did not walk");
        Assert.Equal(0, allocated);
    }
}
