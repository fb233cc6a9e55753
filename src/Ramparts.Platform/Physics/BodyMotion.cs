/*
 * Integrates a body's velocity, then works out its whole move as an offset from the placed shapes
 * and writes the transform once at the end. Move gathers the body's solid volumes and the nearby
 * obstacles, then runs PushOut, Sweep and PushOut again on that offset. The velocity field is
 * shared by these steps: each surface met takes away the part pointing into it, and the result
 * goes back to the body. The fields hold one body at a time, so calls to Move must not overlap.
 */
using System.Numerics;

namespace Ramparts.Platform.Physics;

/// <summary>
/// Moves one dynamic body through a physics step. The step's displacement is cut into sub-steps no longer than the
/// body's own reach along its path, so even a small fast missile overlaps anything in its way at some sub-step and
/// cannot tunnel; the first overlap is narrowed down by bisection, the body stops there, loses the velocity that
/// points into the surface and slides on with the rest. Before and after, overlaps are pushed out.
/// </summary>
internal sealed class BodyMotion
{
    /// <summary>Overlap depth tolerated before a move counts as running into something.</summary>
    public const float Slop = 1e-4f;
    /// <summary>A solid contact goes on while the gap stays within this.</summary>
    public const float ContactMargin = 0.01f;
    private const int MaxSubsteps = 64;
    /// <summary>
    /// After this many hits in one step the rest of the displacement is dropped, which bounds the
    /// work in a corner.
    /// </summary>
    private const int MaxHitsPerStep = 3;
    /// <summary>
    /// Each round halves the interval, so eight leave 1/256 of a sub-step between the clear and the
    /// blocked offset.
    /// </summary>
    private const int BisectionRounds = 8;
    private const float ShortestSubstep = 0.005f;

    private readonly PhysicsWorld physics;
    /// <summary>
    /// Both lists are scratch space, refilled during a move and kept to avoid allocating on each
    /// step.
    /// </summary>
    private readonly List<Collider> solids = new();
    private readonly List<Collider> candidates = new();
    private Rigidbody body = null!;
    private Vector3 velocity;

    public BodyMotion(PhysicsWorld physics) => this.physics = physics;

    public void Move(Rigidbody moving, float dt)
    {
        body = moving;
        velocity = Accelerate(moving, dt);
        var displacement = velocity * dt;
        CollectSolids();
        // With no solid volume nothing can stop the body, so it takes the full displacement
        // without any query.
        if (solids.Count == 0)
        {
            moving.Velocity = velocity;
            moving.Transform.Position += displacement;
            return;
        }
        CollectCandidates(displacement);
        var offset = PushOut(Vector3.Zero);
        offset = Sweep(offset, displacement);
        offset = PushOut(offset);
        moving.Velocity = velocity;
        if (offset != Vector3.Zero) moving.Transform.Position += offset;
    }

    private Vector3 Accelerate(Rigidbody moving, float dt)
    {
        var acceleration = moving.PendingAcceleration + (moving.UseGravity ? physics.Gravity : Vector3.Zero);
        // Pending acceleration counts for one step only; left in place it would be applied again
        // on the next.
        moving.PendingAcceleration = Vector3.Zero;
        var v = moving.Velocity + acceleration * dt;
        // Dividing can slow the body but never reverse it, however large the drag: drag 2 with dt
        // 0.5 halves the velocity.
        return moving.Drag > 0f ? v / (1f + moving.Drag * dt) : v;
    }

    private void CollectSolids()
    {
        solids.Clear();
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger || !c.IsRegistered) continue;
            // Later steps read Shape directly and shift it by an offset, so it must match the
            // transform before the move begins.
            c.RefreshShape();
            solids.Add(c);
        }
    }

    private void CollectCandidates(Vector3 displacement)
    {
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (var c in solids)
        {
            // Covers each volume at both the start and the end of the displacement, so one query
            // serves the whole step.
            min = Vector3.Min(min, Vector3.Min(c.Shape.Min, c.Shape.Min + displacement));
            max = Vector3.Max(max, Vector3.Max(c.Shape.Max, c.Shape.Max + displacement));
        }
        var margin = new Vector3(ContactMargin);
        candidates.Clear();
        physics.Broad.Query(min - margin, max + margin, candidates);
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var c = candidates[i];
            if (c.IsTrigger || c.Body == body) candidates.RemoveAt(i);
            else c.RefreshShape();
        }
    }

    /// <summary>Records touching contacts and pushes the body out of anything it overlaps.</summary>
    private Vector3 PushOut(Vector3 offset)
    {
        foreach (var own in solids)
        {
            var shape = own.Shape.Moved(offset);
            foreach (var other in candidates)
            {
                if (!Meet(own, other)) continue;
                var gap = ShapeMath.Separation(shape, other.Shape, out var normal, out var point, ContactMargin);
                if (gap > ContactMargin) continue;
                Record(own, other, point, normal);
                // A gap from 0 up to the margin is recorded as a contact but moves nothing, so a
                // resting body keeps its contact.
                if (gap >= 0f) continue;
                // The gap is negative here, so this moves along the normal by the depth: a gap of
                // -0.02 with an upward normal lifts the body by 0.02. The shape moves too, so the
                // next obstacle is tested from the corrected place.
                offset -= normal * gap;
                shape = shape.Moved(-normal * gap);
                velocity = WithoutMotionInto(velocity, normal);
            }
        }
        return offset;
    }

    private Vector3 Sweep(Vector3 offset, Vector3 remaining)
    {
        for (var hits = 0; hits < MaxHitsPerStep; hits++)
        {
            var length = remaining.Length();
            // Also keeps the divisions by length below away from zero.
            if (length < 1e-7f) break;
            var target = offset + remaining;
            // A path of 1 with a reach of 0.25 gives 4 sub-steps. The lower limit and the cap
            // bound the number of overlap tests for thin or fast bodies.
            var substeps = (int)MathF.Min(MaxSubsteps, MathF.Ceiling(length / MathF.Max(ShortestSubstep, ShortestReach(remaining / length))));
            var substep = remaining / substeps;
            var struck = false;
            for (var k = 0; k < substeps && !struck; k++)
            {
                var trial = offset + substep;
                if (FindOverlap(trial, out var own, out var other))
                {
                    offset = Strike(own, other, offset, trial, out var normal);
                    // Only the part not yet travelled slides on: with (0.5, -0.5, 0) left above a
                    // floor, the next round moves by (0.5, 0, 0).
                    remaining = WithoutMotionInto(target - offset, normal);
                    struck = true;
                }
                else offset = trial;
            }
            if (!struck) break;
        }
        return offset;
    }

    /// <summary>Narrows the overlap found between two sub-steps down to the last clear offset and reports the contact there.</summary>
    private Vector3 Strike(Collider own, Collider other, Vector3 clear, Vector3 blocked, out Vector3 normal)
    {
        for (var i = 0; i < BisectionRounds; i++)
        {
            var middle = (clear + blocked) * 0.5f;
            // The blocked end stays an overlapping offset throughout; only the clear end is
            // returned.
            if (Overlapping(own, other, middle)) blocked = middle; else clear = middle;
        }
        ShapeMath.Separation(own.Shape.Moved(clear), other.Shape, out normal, out var point);
        // Recorded before the velocity is cut, so the contact reports the speed of impact.
        Record(own, other, point, normal);
        velocity = WithoutMotionInto(velocity, normal);
        return clear;
    }

    /// <summary>
    /// Returns the first overlapping pair in list order, not the deepest. Both out values are null
    /// when it returns false.
    /// </summary>
    private bool FindOverlap(Vector3 offset, out Collider own, out Collider other)
    {
        foreach (var o in solids)
            foreach (var c in candidates)
            {
                if (!Meet(o, c) || !Overlapping(o, c, offset)) continue;
                own = o;
                other = c;
                return true;
            }
        own = other = null!;
        return false;
    }

    /// <summary>
    /// Depth must exceed Slop, or a body resting on the ground would be struck at each sub-step and
    /// could not slide.
    /// </summary>
    private static bool Overlapping(Collider own, Collider other, Vector3 offset) =>
        ShapeMath.Separation(own.Shape.Moved(offset), other.Shape, out _, out _, -Slop) < -Slop;

    /// <summary>
    /// The volume with the least reach sets the sub-step for the whole body. Expects a unit
    /// direction and at least one solid; with none the result is infinite.
    /// </summary>
    private float ShortestReach(Vector3 direction)
    {
        var shortest = float.PositiveInfinity;
        foreach (var c in solids) shortest = MathF.Min(shortest, c.Shape.Reach(direction));
        return shortest;
    }

    private bool Meet(Collider own, Collider other) =>
        own.GameObject != other.GameObject && physics.Layers.Meet(own.GameObject.Layer, other.GameObject.Layer);

    private void Record(Collider own, Collider other, Vector3 point, Vector3 normal)
    {
        // An obstacle without a body counts as standing still.
        var otherVelocity = other.Body?.Velocity ?? Vector3.Zero;
        physics.TouchSolid(own, other, new ContactPoint(point, normal), velocity - otherVelocity);
    }

    /// <summary>
    /// Expects a unit normal pointing out of the surface. Motion (3, -4, 0) against normal (0, 1,
    /// 0) becomes (3, 0, 0); motion along or away from the surface is unchanged.
    /// </summary>
    private static Vector3 WithoutMotionInto(Vector3 motion, Vector3 normal)
    {
        var into = Vector3.Dot(motion, normal);
        return into < 0f ? motion - normal * into : motion;
    }
}
