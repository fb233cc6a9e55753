using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Units;

/// <summary>Turns a thrown object so its forward (+z) follows its flight, so a spear tips over at the top of its arc.</summary>
public sealed class AlongFlight : Component
{
    private Rigidbody? body;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (body == null || body.IsKinematic) return;
        var velocity = body.Velocity;
        if (velocity.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(velocity), Vector3.UnitY);
    }
}
