using Ramparts.Platform.Core;

namespace Ramparts.Game.Sides;

/// <summary>How fallen castles and walls leave the field: they sink into the ground, then are removed.</summary>
internal static class Sinking
{
    public const float Depth = -15f;
    public const float Duration = 2f;
    /// <summary>A castle comes down slower than a wall: its fall is the end of the battle and is meant to be watched.</summary>
    public const float CastleDuration = 3.5f;

    /// <summary>Moves the object's local height to <see cref="Depth"/> in game time; <paramref name="sunk"/> runs at the bottom.</summary>
    public static void Begin(Component owner, Action sunk) =>
        owner.World.Tweens.MoveLocalY(owner.Transform, Depth, Duration, owner).OnComplete(sunk);

    /// <summary>A castle's ruin: it holds a moment in its dust, then goes down faster and faster.</summary>
    public static void BeginCastle(Component owner, Action sunk) =>
        owner.World.Tweens.MoveLocalY(owner.Transform, Depth, CastleDuration, owner).SetEase(Platform.Tweening.Ease.InCubic).OnComplete(sunk);
}
