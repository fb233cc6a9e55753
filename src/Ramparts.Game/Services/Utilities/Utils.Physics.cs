using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Services.Utilities;

public static partial class Utils
{
    /// <summary>
    /// Casts a ray from the main camera through the screen point and reports the first volume it meets at any
    /// distance on the mask's layers. False when nothing is hit or there is no main camera.
    /// </summary>
    public static bool GetWorldPoint(World world, Vector2 screenPoint, LayerMask mask, out RaycastHit hit)
    {
        hit = default;
        var camera = world.Rendering.MainCamera;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        return world.Physics.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, mask, out hit);
    }

    /// <summary>
    /// Pushes a 2D body away from a point: an impulse of <paramref name="force"/> along the direction from the point to
    /// the body, and a spin impulse of the direction's x × force. The radius is not used: the push does not fade.
    /// A body exactly at the point has no direction and is not pushed.
    /// </summary>
    public static void AddExplosionForce(Rigidbody2D body, float force, Vector2 position, float radius)
    {
        _ = radius;
        var away = body.Position - position;
        var length = away.Length();
        var direction = length > 1e-6f ? away / length : Vector2.Zero;
        body.AddForce(direction * force, ForceMode2D.Impulse);
        body.AddTorque(direction.X * force, ForceMode2D.Impulse);
    }

    /// <summary>When <paramref name="invert"/>, turns both angle limits of the hinge negative (minus their sizes), for a mirrored figure.</summary>
    public static void SetLimitAngles(HingeJoint2D hinge, bool invert)
    {
        var limits = hinge.Limits;
        if (invert) limits = new JointAngleLimits2D(-MathF.Abs(limits.Min), -MathF.Abs(limits.Max));
        hinge.Limits = limits;
    }
}
