/*
 * Pins down where a castle's defense lines put their units. Line builds a started castle and
 * spawns soldiers, who are given posts in the first line in spawn order; the tests then compare
 * those posts with positions computed from the walkable area. A line lays out all its posts again
 * whenever a unit joins or leaves, so one change can move the others. Jitter is off except in the
 * test that measures it, which keeps the expected positions exact.
 */
using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Sides;

public sealed class DefenseLineTests
{
    // The walkable area runs from z = −4 to 4: rows cover 0.8 × 8 of it and start a fifth of that in from the edge.
    private const float RowLength = 6.4f;
    /// <summary>
    /// This is -2.72. Four places share the row length in steps of 1.6, so the row stands at z =
    /// -2.72, -1.12, 0.48 and 2.08.
    /// </summary>
    private const float FirstZ = -4f + 0.2f * RowLength;

    private readonly SiegeField siege = new();
    private readonly UnitData soldier = SiegeField.Kind("Soldier", line: 1);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FiveUnitsFillARowOfFourAcrossTheDepthAndStartASecondRowFurtherBack(bool player)
    {
        var (castle, units) = Line(player ? siege.Player : siege.Enemy, 5);
        var line = castle.DefenseLines[0];
        var front = line.Transform.Position.X;
        var back = player ? -1f : 1f;

        // Along the row each unit stands half a unit further towards the enemy than the one
        // before, so the fourth is 1.5 ahead of the first.
        for (var k = 0; k < 4; k++)
            AssertAt(units[k], front - back * k * 0.5f, FirstZ + RowLength / 4f * k);
        // The fifth unit begins the row again at the first z, two units behind the front.
        AssertAt(units[4], front + back * 2f, FirstZ);
        Assert.Equal(4f, line.LineWidth);
        // The second line begins where the first one's width ends, so a wider first line pushes it
        // back.
        Assert.Equal(front + back * 4f, castle.DefenseLines[1].Transform.Position.X, 3);
    }

    /// <summary>
    /// Four units fill the first row exactly, and the width is already the 4 that five units take.
    /// </summary>
    [Fact]
    public void AFullRowAlreadyCountsAsAStartedSecondRow()
    {
        var (castle, _) = Line(siege.Player, 4);

        Assert.Equal(4f, castle.DefenseLines[0].LineWidth);
    }

    [Fact]
    public void ALineTakesItsDepthFromTheWalkableArea()
    {
        var (castle, _) = Line(siege.Player, 1);
        var line = castle.DefenseLines[0];

        Assert.Equal((RowLength, FirstZ, FirstZ), (line.rowLength, line.rowStartPos, line.Transform.Position.Z));
        Assert.Equal(-30f + CastleTemplates.FirstLineX, line.Transform.Position.X);
    }

    [Fact]
    public void AFreedPlaceGoesToTheNextUnitAndEveryChangeRelaysTheLine()
    {
        var (castle, units) = Line(siege.Player, 5);
        var line = castle.DefenseLines[0];
        var front = line.Transform.Position.X;

        // The place of units[1] stays vacant in the order, but the posts close up over it:
        // units[2] moves to the second post.
        line.RemoveUnitPoint(units[1]);
        AssertAt(units[2], front + 0.5f, FirstZ + RowLength / 4f);
        Assert.Equal(4f, line.LineWidth);
        var newcomer = siege.Spawn(siege.Player, soldier, Vector3.Zero);

        // The newcomer takes the vacant second place, not the end, so units[2] goes back to the
        // third post and units[4] to the second row.
        AssertAt(newcomer, front + 0.5f, FirstZ + RowLength / 4f);
        AssertAt(units[2], front + 1f, FirstZ + RowLength / 2f);
        AssertAt(units[4], front - 2f, FirstZ);
        Assert.Null(line.PointOf(units[1]));
    }

    [Fact]
    public void JitterMovesEveryPostByAtMostItsRandomnessOnEachAxis()
    {
        var (castle, units) = Line(siege.Player, 5, randomness: 0.5f);
        var front = castle.DefenseLines[0].Transform.Position.X;

        for (var k = 0; k < 4; k++)
        {
            var post = units[k].DefensePoint!.Position;
            // The jitter is measured from the exact post, on X and Z separately; the height stays
            // untouched.
            Assert.InRange(post.X - (front + k * 0.5f), -0.5f, 0.5f);
            Assert.InRange(post.Z - (FirstZ + RowLength / 4f * k), -0.5f, 0.5f);
        }
        Assert.Equal(0f, units[4].DefensePoint!.Position.Y);
    }

    // A started castle of the side whose first line holds this many soldiers.
    private (Tower Castle, BattleUnit[] Units) Line(GameActor side, int count, float randomness = 0f)
    {
        // The sides face each other from x = -30 and x = 30, so forward and back are mirrored
        // between them.
        var castle = siege.Castle(side, side.isPlayer ? -30f : 30f);
        // Has to be set before the units arrive, since their posts are laid out with it as they
        // join.
        foreach (var line in castle.DefenseLines) line.positionRandomness = randomness;
        siege.Frames();
        var units = new BattleUnit[count];
        for (var i = 0; i < count; i++) units[i] = siege.Spawn(side, soldier, Vector3.Zero);
        return (castle, units);
    }

    private static void AssertAt(BattleUnit unit, float x, float z)
    {
        var post = unit.DefensePoint!.Position;
        Assert.Equal(x, post.X, 3);
        Assert.Equal(z, post.Z, 3);
    }
}
