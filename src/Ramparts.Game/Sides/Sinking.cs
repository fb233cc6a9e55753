using Ramparts.Platform.Core;

namespace Ramparts.Game.Sides;

/// <summary>How fallen castles and walls leave the field: they sink into the ground, then are removed.</summary>
internal static class Sinking
{
    public const float Depth = -15f;
    public const float Duration = 2f;

    /// <summary>Moves the object's local height to <see cref="Depth"/> in game time; <paramref name="sunk"/> runs at the bottom.</summary>
    public static void Begin(Component owner, Action sunk) =>
        owner.World.Tweens.MoveLocalY(owner.Transform, Depth, Duration, owner).OnComplete(sunk);
}
