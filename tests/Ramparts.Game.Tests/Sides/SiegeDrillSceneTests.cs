/*
 * Plays the siege drill scene from start to middle fight as one long run and checks both armies at
 * fixed moments. The clock is never reset, so every check depends on the waits before it, and a
 * change to the scene's timing or the units' speed can shift them all.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Scenes.Drill;
using Ramparts.Game.Sides;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Sides;

public sealed class SiegeDrillSceneTests
{
    [Fact]
    public void TheArmiesHoldTheirPostsShelterComeOutAgainAndFightInTheMiddle()
    {
        var game = new GameTestWorld();
        SiegeDrillScene.Register(game.World);
        game.World.Scenes.Load(SiegeDrillScene.Name);
        game.Frames();
        var match = game.World.FindSingle<GameLogicManager>()!;
        GameActor[] sides = [match.Player!, match.Enemy!];

        // The checks fall at about 12, 22, 36 and 56 seconds of play: at the posts, sheltered,
        // back at the posts, fighting.
        game.Seconds(12);
        Assert.All(sides, side => Assert.All(side.Units, AtPost));
        game.Seconds(10);
        Assert.All(sides, side => Assert.Equal(12, side.Tower!.CoveredUnits.Count));
        // Twelve units inside make six pairs, but no more than two archers are manned.
        Assert.All(sides, side => Assert.Equal(2, side.Tower!.Archers.Count(a => a.GameObject.ActiveSelf)));
        game.Seconds(14);
        Assert.All(sides, side => Assert.Empty(side.Tower!.CoveredUnits));
        Assert.All(sides, side => Assert.All(side.Units, AtPost));
        game.Seconds(20);

        Assert.False(match.Walls[0].IsAlive);
        // One attacking unit per side within 8 of the middle is enough, since who is fighting at
        // this moment varies.
        Assert.All(sides, side => Assert.Contains(side.Units, u => u.CurrentState == UnitState.Attack && MathF.Abs(u.Transform.Position.X) < 8f));
        Assert.True(sides.Sum(s => s.Units.Count(u => u.Hired)) > 0, "the fallen were replaced by trained units");
        Assert.Equal((0, 0), (game.World.Log.ErrorCount, game.World.Log.WarningCount));
    }

    private static void AtPost(BattleUnit unit)
    {
        Assert.Equal(BattleState.StayingOnDefensePoint, unit.CurrentBattleState);
        // A unit counts as arrived within its own threshold, so the distance allowed is that plus
        // a little rounding.
        Assert.InRange(Horizontal(unit.Transform.Position - unit.DefensePoint!.Position), 0f, unit.positionThreshold + 0.01f);
    }

    /// <summary>
    /// Leaves out the height, so a post above or below the unit's feet does not count as distance.
    /// </summary>
    private static float Horizontal(System.Numerics.Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);
}
