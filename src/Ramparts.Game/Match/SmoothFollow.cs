using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

/// <summary>
/// Glides the camera along the battlefield's long axis (x) after a target; y and z stay. Each frame closes the share
/// (game frame time × <see cref="moveSpeed"/>) of the gap, so the approach is exponential and stops while the game is frozen.
/// </summary>
public sealed class SmoothFollow : Component
{
    public float moveSpeed = 1f;

    /// <summary>What the camera follows; none (or a removed object) leaves the camera where it is.</summary>
    public Transform? Target { get; set; }

    protected override void Update()
    {
        if (Target == null || Target.GameObject.IsDestroyed) return;
        // A long frame at double speed would otherwise push the share past 1 and swing the camera past the target.
        var share = MathF.Min(Time.DeltaTime * moveSpeed, 1f);
        var position = Transform.Position;
        position.X += (Target.Position.X - position.X) * share;
        Transform.Position = position;
    }
}
