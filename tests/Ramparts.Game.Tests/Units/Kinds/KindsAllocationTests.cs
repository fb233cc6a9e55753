/*
 * Checks that a busy battle allocates no managed memory once it has warmed up. Fight sets up pairs
 * that target each other, a miner works between the mine and the castle, and Run drives them all
 * frame by frame. Run is called twice, first to fill the pools and then to be measured.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class KindsAllocationTests
{
    private readonly KindsField field = new();
    private readonly List<BattleUnit> everyone = new();

    [Fact]
    public void ShootingThrowingStrikingBlastingAndMiningAllocateNothingOnceThePoolsAreFull()
    {
        UnitKindTemplates.Register(field.World);
        field.Castle(field.Player, -30f);
        field.Mine(new Vector3(-22f, 0f, 4f));
        Fight("Archer", -9f, "Swordsman", 3f, z: 0f);
        Fight("Catapult", -14f, "Swordsman", 4f, z: 2f);
        Fight("Giant", -1.6f, "Spearman", 0.2f, z: -2f);
        Fight("Swordsman", -0.8f, "Swordsman", 0.8f, z: -4f);
        Fight("Spearman", -1f, "Swordsman", 1f, z: -6f);
        Fight("Magician", -6f, "Swordsman", 1f, z: -8f);
        Spawn(field.Player, "Miner", -26f, 4f);

        Run(seconds: 40);
        // The counter covers this thread only and never goes down, so the difference is what the
        // second Run allocated. The code of Run itself is counted too, so it must stay free of
        // closures, LINQ and new objects.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(seconds: 15);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Gold shows that the miner completed a trip, so an idle miner cannot make the zero below
        // look good.
        Assert.True(field.Player.Gold > 0, "the miner brought nothing home");
        Assert.Equal(0, allocated);
    }

    private void Fight(string kind, float x, string foe, float foeX, float z)
    {
        var fighter = Spawn(field.Player, kind, x, z);
        var opponent = Spawn(field.Enemy, foe, foeX, z);
        // Run also uses this flag to tell fighters from the miner, which keeps its own control and
        // is not told to attack.
        fighter.OverrideControl = opponent.OverrideControl = true;
        (fighter.TargetToAttack, opponent.TargetToAttack) = (opponent, fighter);
    }

    private BattleUnit Spawn(Ramparts.Game.Sides.GameActor side, string kind, float x, float z)
    {
        var record = GameDataManager.Get(field.World).Content.FindUnit(kind)!;
        var yaw = side == field.Player ? 90f : -90f;
        var unit = field.Match.SpawnUnit(side, record, new Vector3(x, 0f, z), MathUtil.Euler(0f, yaw, 0f))!;
        everyone.Add(unit);
        return unit;
    }

    // Every fighter keeps striking its opponent; nobody is allowed to fall, so nothing new is made.
    private void Run(double seconds)
    {
        // Counts 60 frames to the second, so 15 seconds are 900 frames.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            foreach (var unit in everyone)
            {
                if (unit.CurrentHitPoints < unit.MaxHitPoints * 0.5f) unit.Heal(unit.MaxHitPoints);
                if (unit.OverrideControl && !unit.Stunned && unit.CurrentState != UnitState.Attack) unit.Attack();
            }
            field.Frames();
        }
    }
}
