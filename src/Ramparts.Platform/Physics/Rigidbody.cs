using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>
/// Makes its object move under physics. A dynamic body integrates velocity, gravity and forces each physics step and
/// is stopped by solid volumes it meets (reporting OnCollisionEnter to both objects); a kinematic body moves only
/// where game code puts it (<see cref="MovePosition"/> or the transform) and pushes dynamic bodies out of its way.
/// Bodies have no angular motion: game code orients them. Volumes on the object and its children move with the body.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float MinimumMass = 1e-4f;

    private float mass = 1f;
    private bool isKinematic;
    internal Vector3 PendingAcceleration;
    internal Vector3? PendingPosition;
    internal int Slot = -1;
    internal List<Collider> Colliders = new();

    /// <summary>Mass in kilograms; values below 0.0001 (or not numbers) are raised to 0.0001.</summary>
    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) && value > MinimumMass ? value : MinimumMass;
    }

    /// <summary>Metres per second. For a kinematic body moved with <see cref="MovePosition"/>, the speed of that move.</summary>
    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second: each step the velocity is divided by (1 + Drag × step).</summary>
    public float Drag { get; set; }

    /// <summary>Switching to kinematic stops the body dead: velocity and pending forces are cleared.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (!value) return;
            Velocity = Vector3.Zero;
            PendingAcceleration = Vector3.Zero;
        }
    }

    public Vector3 Position => Transform.Position;

    /// <summary>Adds a force, acceleration, impulse or velocity change (see <see cref="ForceMode"/>); ignored on kinematic bodies and for vectors that are not finite.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y) || !float.IsFinite(force.Z))
        {
            World.Log.Warning($"{this}: AddForce({force}, {mode}) ignored; the vector is not finite.");
            return;
        }
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            default: Velocity += force; break;
        }
    }

    /// <summary>Puts the body at <paramref name="position"/> during the next physics step, without sweeping through what lies between.</summary>
    public void MovePosition(Vector3 position) => PendingPosition = position;

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    protected internal override void OnCloned()
    {
        Slot = -1;
        Colliders = new List<Collider>();
        PendingAcceleration = Vector3.Zero;
        PendingPosition = null;
    }
}
