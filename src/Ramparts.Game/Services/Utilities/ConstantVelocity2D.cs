using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Services.Utilities;

/// <summary>Keeps a 2D body moving at one velocity, whatever pushes it, by setting it every physics step.</summary>
public sealed class ConstantVelocity2D : Component
{
    public Vector2 Velocity;
    public Rigidbody2D? rbody;

    protected override void Awake()
    {
        rbody ??= GetComponent<Rigidbody2D>();
        if (rbody == null) World.Log.Warning($"{this}: no Rigidbody2D to drive; add one or set rbody.");
    }

    protected override void FixedUpdate()
    {
        if (rbody != null) rbody.Velocity = Velocity;
    }
}
