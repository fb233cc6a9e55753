using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Sides;

/// <summary>
/// One of a castle's defense lines: a post for every unit that joins it, laid out in rows across the depth of the
/// field, each further row towards the castle's back, every point jittered a little. Every change re-lays the whole
/// line and raises <see cref="Rearranged"/>, which lets the castle pack its lines one behind the other.
/// </summary>
public class DefenseLine : Component
{
    /// <summary>Posts per row; a row runs along the depth.</summary>
    public int maxUnitsInRow = 4;
    /// <summary>Spacing of the rows along x.</summary>
    public float rowWidth = 2f;
    /// <summary>Half-width of the random jitter added to each coordinate of a post.</summary>
    public float positionRandomness = 0.5f;
    /// <summary>Depth one row covers; recomputed from the walkable area at the line's first frame.</summary>
    public float rowLength = 1f;
    /// <summary>Depth of the first post of every row; computed at the line's first frame.</summary>
    public float rowStartPos;

    // The post table keeps its slots in place: a slot freed by a removed unit is the next one handed out (last freed
    // first), so a newcomer takes the fallen unit's place in the order.
    private List<BattleUnit?> slotUnits = new();
    private List<Transform?> slotPoints = new();
    private Stack<int> freeSlots = new();

    /// <summary>Raised after every re-layout.</summary>
    public event Action<DefenseLine> Rearranged = delegate { };

    /// <summary>Number of posts in use.</summary>
    public int PointCount => slotUnits.Count - freeSlots.Count;

    /// <summary>The x extent of the rows in use: one row more than the full rows.</summary>
    public float LineWidth => rowWidth * (PointCount / RowSize + 1);

    private int RowSize => Math.Max(1, maxUnitsInRow);

    /// <summary>Gives the unit a post of its own on this line, which becomes its defense point.</summary>
    public void AddUnitPoint(BattleUnit unit)
    {
        var point = World.CreateObject($"{unit.Owner?.Name} {unit.Name} Defense Point");
        point.Transform.SetParent(Transform, worldPositionStays: true);
        point.Transform.Rotation = Transform.Rotation;
        unit.DefensePoint = point.Transform;
        var slot = freeSlots.Count > 0 ? freeSlots.Pop() : Append();
        slotUnits[slot] = unit;
        slotPoints[slot] = point.Transform;
        RearrangePoints();
    }

    /// <summary>Takes the unit's post away (its marker goes at the end of the frame) and re-lays the line.</summary>
    public void RemoveUnitPoint(BattleUnit unit)
    {
        var slot = slotUnits.IndexOf(unit);
        if (slot < 0) return;
        World.Destroy(slotPoints[slot]?.GameObject);
        slotUnits[slot] = null;
        slotPoints[slot] = null;
        freeSlots.Push(slot);
        RearrangePoints();
    }

    /// <summary>The unit's post on this line, or none.</summary>
    public Transform? PointOf(BattleUnit unit)
    {
        var slot = slotUnits.IndexOf(unit);
        return slot < 0 ? null : slotPoints[slot];
    }

    /// <summary>
    /// Lays out every post, in table order: rows of <see cref="maxUnitsInRow"/> across the depth, each row
    /// <see cref="rowWidth"/> further back and each post in a row 0.5 further forward (mirrored under a mirrored castle),
    /// all on the ground and jittered anew.
    /// </summary>
    public void RearrangePoints()
    {
        var origin = Transform.Position;
        var k = 0;
        for (var slot = 0; slot < slotPoints.Count; slot++)
        {
            if (slotPoints[slot] is not { } point) continue;
            point.Position = PostPosition(k++, origin, MathF.Sign(point.LocalScale.X));
        }
        Rearranged(this);
    }

    protected override void Start()
    {
        var walkable = WalkableBounds();
        if (walkable is not { } area) return;
        rowLength = 0.8f * area.Size.Z;
        rowStartPos = area.Min.Z + 0.2f * rowLength;
        Transform.Position = Transform.Position with { Z = rowStartPos };
    }

    protected override void OnCloned()
    {
        slotUnits = new();
        slotPoints = new();
        freeSlots = new();
    }

    private Vector3 PostPosition(int k, Vector3 origin, float side)
    {
        var r = positionRandomness;
        var row = k / RowSize;
        var place = k % RowSize;
        var x = origin.X - side * row * rowWidth + side * place * 0.5f + World.Random.Range(-r, r);
        var z = origin.Z + rowLength / RowSize * place + World.Random.Range(-r, r);
        return new Vector3(x, 0f, z);
    }

    private int Append()
    {
        slotUnits.Add(null);
        slotPoints.Add(null);
        return slotUnits.Count - 1;
    }

    private Bounds? WalkableBounds()
    {
        var match = World.FindSingle<GameLogicManager>();
        if (match?.CurrentLevelObject?.WalkableArea is { } area) return area.Bounds;
        return match != null && match.levelBounds.Size.Z > 0f ? match.levelBounds : null;
    }
}
