using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>Units face +x (yaw 90°) or −x (yaw −90°) only; these read and set that facing, keeping the other angles.</summary>
public static class Facing
{
    /// <summary>+1 when the transform faces +x (yaw 90°), −1 otherwise.</summary>
    public static float Sign(Transform transform) => transform.Forward.X > 0.5f ? 1f : -1f;

    /// <summary>Turns to face +x when <paramref name="targetX"/> lies beyond the transform's x, −x otherwise.</summary>
    public static void Towards(Transform transform, float targetX) => Turn(transform, targetX > transform.Position.X ? 1f : -1f);

    /// <summary>Turns to yaw 90° × <paramref name="sign"/>.</summary>
    public static void Turn(Transform transform, float sign)
    {
        var angles = transform.EulerAngles;
        angles.Y = sign > 0f ? 90f : -90f;
        transform.EulerAngles = angles;
    }
}
