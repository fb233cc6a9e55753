using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Tweening;

/// <summary>What a pooled entry drives: a plain call, a callback value or a transform property.</summary>
internal enum TweenKind : byte
{
    Call,
    Float,
    Vector,
    Color,
    Position,
    LocalPosition,
    PositionAxis,
    LocalPositionAxis,
    LocalScale,
}

/// <summary>
/// One delayed call or tween. Entries are pooled and reused, so a handle must compare its id with
/// <see cref="Id"/> before trusting the entry.
/// </summary>
internal sealed class TweenEntry
{
    public int Id;
    public TweenKind Kind;
    public Component? Owner;
    public Transform? Target;
    public int Axis;
    public Action? Callback;
    public Action<float>? OnFloat;
    public Action<Vector3>? OnVector;
    public Action<Color>? OnColor;
    public Action? OnComplete;
    public Vector4 From;
    public Vector4 To;
    public double CreatedGameTime;
    public double CreatedRealTime;
    public float Delay;
    public float Duration;
    public Ease Ease;
    public bool RealTime;
    public bool PingPong;
    public bool Started;
    public bool Done;
    /// <summary>Neighbours in the chain of running entries of the same owner.</summary>
    public TweenEntry? PreviousOwned;
    public TweenEntry? NextOwned;

    public bool TargetsTransform => Kind >= TweenKind.Position;

    /// <summary>Length of the whole run: one leg, or there and back for a ping-pong.</summary>
    public float TotalDuration => PingPong ? Duration * 2f : Duration;

    public double StartsAt => (RealTime ? CreatedRealTime : CreatedGameTime) + Delay;

    public bool BelongsTo(GameObject obj) => Owner?.GameObject == obj || Target?.GameObject == obj;

    public void Clear()
    {
        Id = 0; // stale handles must not mistake the reused entry for theirs
        Owner = null;
        PreviousOwned = NextOwned = null;
        Target = null;
        Callback = null;
        OnFloat = null;
        OnVector = null;
        OnColor = null;
        OnComplete = null;
        Delay = Duration = 0f;
        Ease = Ease.Linear;
        RealTime = PingPong = Started = Done = false;
        Axis = 0;
    }
}
