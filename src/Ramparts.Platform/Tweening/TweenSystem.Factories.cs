/*
 * Builds tween entries that Advance later steps, one per call, and hands each back wrapped in a
 * Tween. Both routes go through Start, which rents a pooled entry and puts it in the active list
 * before its end values are filled in. Value tweens store both ends at once, while transform
 * tweens store only the end and Begin reads the start from the target. All values travel as a
 * Vector4, so Sample can blend each kind with the same arithmetic and Apply unpacks the result by
 * kind.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Tweening;

/// <summary>The kinds of tween: values handed to a callback, and moves and scales of a transform.</summary>
public sealed partial class TweenSystem
{
    /// <summary>Hands each intermediate value to <paramref name="onUpdate"/>; the last call receives exactly <paramref name="to"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onUpdate, Component? owner = null)
    {
        // Checked before Start, because Rent already lists the entry: a throw after it would leave
        // a tween running with no callback.
        ArgumentNullException.ThrowIfNull(onUpdate);
        var entry = Start(TweenKind.Float, owner, null, duration);
        entry.OnFloat = onUpdate;
        // Only X carries the number; Apply passes v.X to the callback.
        entry.From = new Vector4(from, 0f, 0f, 0f);
        entry.To = new Vector4(to, 0f, 0f, 0f);
        return new Tween(this, entry);
    }

    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var entry = Start(TweenKind.Vector, owner, null, duration);
        entry.OnVector = onUpdate;
        entry.From = new Vector4(from, 0f);
        entry.To = new Vector4(to, 0f);
        return new Tween(this, entry);
    }

    /// <summary>Blends every channel, alpha included.</summary>
    public Tween Value(Color from, Color to, float duration, Action<Color> onUpdate, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var entry = Start(TweenKind.Color, owner, null, duration);
        entry.OnColor = onUpdate;
        // Channels sit in X, Y, Z, W as R, G, B, A; Apply rebuilds the colour in that order, so
        // both must change together.
        entry.From = new Vector4(from.R, from.G, from.B, from.A);
        entry.To = new Vector4(to.R, to.G, to.B, to.A);
        return new Tween(this, entry);
    }

    /// <summary>Moves to a world position, from wherever the transform is when the tween starts (after its delay).</summary>
    public Tween Move(Transform target, Vector3 to, float duration, Component? owner = null) =>
        TransformTween(TweenKind.Position, target, new Vector4(to, 0f), duration, owner);

    public Tween MoveLocal(Transform target, Vector3 to, float duration, Component? owner = null) =>
        TransformTween(TweenKind.LocalPosition, target, new Vector4(to, 0f), duration, owner);

    /// <summary>Moves along one world axis only; the other two stay free for other code or tweens.</summary>
    public Tween MoveX(Transform target, float to, float duration, Component? owner = null) => MoveAxis(TweenKind.PositionAxis, target, 0, to, duration, owner);
    /// <summary>
    /// Apply re-reads the position each step and replaces one component: from (1, 2, 3) to 6, an
    /// eased value of 0.5 gives (1, 4, 3).
    /// </summary>
    public Tween MoveY(Transform target, float to, float duration, Component? owner = null) => MoveAxis(TweenKind.PositionAxis, target, 1, to, duration, owner);
    public Tween MoveZ(Transform target, float to, float duration, Component? owner = null) => MoveAxis(TweenKind.PositionAxis, target, 2, to, duration, owner);
    public Tween MoveLocalX(Transform target, float to, float duration, Component? owner = null) => MoveAxis(TweenKind.LocalPositionAxis, target, 0, to, duration, owner);
    public Tween MoveLocalY(Transform target, float to, float duration, Component? owner = null) => MoveAxis(TweenKind.LocalPositionAxis, target, 1, to, duration, owner);
    public Tween MoveLocalZ(Transform target, float to, float duration, Component? owner = null) => MoveAxis(TweenKind.LocalPositionAxis, target, 2, to, duration, owner);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public Tween Scale(Transform target, Vector3 to, float duration, Component? owner = null) =>
        TransformTween(TweenKind.LocalScale, target, new Vector4(to, 0f), duration, owner);

    /// <summary>
    /// Each axis starts from its own current scale, so (1, 2, 1) towards 3 passes through (2, 2.5,
    /// 2) at an eased 0.5.
    /// </summary>
    public Tween Scale(Transform target, float to, float duration, Component? owner = null) => Scale(target, new Vector3(to), duration, owner);

    /// <summary>
    /// The end value goes in X whichever axis moves, matching where ReadTarget puts the start; the
    /// axis index only picks the component to read and write.
    /// </summary>
    private Tween MoveAxis(TweenKind kind, Transform target, int axis, float to, float duration, Component? owner) =>
        TransformTween(kind, target, new Vector4(to, 0f, 0f, 0f), duration, owner, axis);

    private Tween TransformTween(TweenKind kind, Transform target, Vector4 to, float duration, Component? owner, int axis = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        var entry = Start(kind, owner, target, duration);
        entry.To = to;
        // Only the two axis kinds read this; the others leave it at 0.
        entry.Axis = axis;
        return new Tween(this, entry);
    }

    /// <summary>
    /// With an owner or target already destroyed, Rent returns an entry marked done, which is never
    /// stepped and goes back to the pool at a sweep.
    /// </summary>
    private TweenEntry Start(TweenKind kind, Component? owner, Transform? target, float duration)
    {
        var entry = Rent(kind, owner, target);
        // NaN and negative durations become 0.
        entry.Duration = SafeSeconds(duration);
        return entry;
    }
}
