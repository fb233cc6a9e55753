using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Physics;

/// <summary>
/// A body moving in the x-y plane: velocity, spin about z, gravity and forces, integrated each physics step. It owns
/// its object's rotation (about z only); moving or turning the transform from game code is picked up at the next step.
/// 2D bodies pass through volumes (volumes only report contacts).
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float MinimumMass = 1e-4f;
    private float mass = 1f;
    private float inertia = 1f;
    private float rotation;
    private long writtenVersion = long.MinValue;
    internal Vector2 PendingForce;
    internal float PendingTorque;
    internal int Slot = -1;
    internal HingeJoint2D? Hinge;

    public Vector2 Velocity { get; set; }

    /// <summary>Spin in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Angle about z in degrees; setting it turns the transform at once.</summary>
    public float Rotation
    {
        get => rotation;
        set { rotation = value; WriteRotation(); }
    }

    /// <summary>Mass in kilograms; values below 0.0001 (or not numbers) are raised to 0.0001.</summary>
    public float Mass { get => mass; set => mass = Positive(value); }

    /// <summary>Moment of inertia about the centre in kg·m² (1 unless set); torques divide by it.</summary>
    public float Inertia { get => inertia; set => inertia = Positive(value); }

    /// <summary>Multiplier of the 2D world's gravity.</summary>
    public float GravityScale { get; set; } = 1f;

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y)) { Reject($"AddForce({force})"); return; }
        if (mode == ForceMode2D.Impulse) Velocity += force / mass;
        else PendingForce += force;
    }

    /// <summary>Adds a torque about z (counter-clockwise positive), in newton-metres or, as an impulse, newton-metre-seconds.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(torque)) { Reject($"AddTorque({torque})"); return; }
        if (mode == ForceMode2D.Impulse) AngularVelocity += torque / inertia * MathUtil.Rad2Deg;
        else PendingTorque += torque;
    }

    /// <summary>Picks up a rotation game code gave the transform since the body last wrote it.</summary>
    internal void ReadTransform()
    {
        if (Transform.Version != writtenVersion) rotation = Transform.EulerAngles.Z;
    }

    internal void Place(Vector2 position, float degrees)
    {
        rotation = degrees;
        Transform.Position = new Vector3(position, Transform.Position.Z);
        WriteRotation();
    }

    private void WriteRotation()
    {
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathUtil.Deg2Rad);
        writtenVersion = Transform.Version;
    }

    private void Reject(string call) => World.Log.Warning($"{this}: {call} ignored; the value is not finite.");

    private static float Positive(float value) => float.IsFinite(value) && value > MinimumMass ? value : MinimumMass;

    protected internal override void OnEnable()
    {
        rotation = Transform.EulerAngles.Z;
        World.Physics2D.Register(this);
    }

    protected internal override void OnDisable() => World.Physics2D.Unregister(this);

    protected internal override void OnCloned()
    {
        Slot = -1;
        Hinge = null;
        PendingForce = Vector2.Zero;
        PendingTorque = 0f;
        writtenVersion = long.MinValue;
    }
}
