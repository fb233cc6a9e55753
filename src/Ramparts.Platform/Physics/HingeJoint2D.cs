using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Physics;

/// <summary>
/// Pins a point of this object's 2D body to a point of another body (or of the world) so that it can only turn about
/// it, optionally within angle limits. The other body is held still while this one is solved, so chains of hinges
/// hang from their first link. Needs a <see cref="Rigidbody2D"/> on the same object.
/// </summary>
public sealed class HingeJoint2D : Component
{
    private JointAngleLimits2D limits;
    private bool configured;
    internal Rigidbody2D? Body;

    /// <summary>The body this one hangs from; none pins it to the world.</summary>
    public Rigidbody2D? ConnectedBody { get; set; }

    /// <summary>The pivot in this object's local x-y plane.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The pivot in the connected body's local plane, or in the world when there is none.</summary>
    public Vector2 ConnectedAnchor { get; set; }

    /// <summary>When set, <see cref="ConnectedAnchor"/> is computed at the first physics step after enable from where <see cref="Anchor"/> is then.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    public bool UseLimits { get; set; }

    /// <summary>Allowed range of <see cref="JointAngle"/>; a value: read it, change the copy, write it back.</summary>
    public JointAngleLimits2D Limits { get => limits; set => limits = value; }

    /// <summary>This body's rotation relative to the connected one, minus the difference when the joint started.</summary>
    public float JointAngle => Body == null ? 0f : MathUtil.WrapDegrees(Body.Rotation - ConnectedRotation - ReferenceAngle);

    /// <summary>The relative rotation at the first physics step after enable, which counts as angle 0.</summary>
    public float ReferenceAngle { get; private set; }

    internal float ConnectedRotation => ConnectedBody?.Rotation ?? 0f;

    internal Vector2 PivotInWorld()
    {
        if (ConnectedBody == null) return ConnectedAnchor;
        var p = ConnectedBody.Transform.TransformPoint(new Vector3(ConnectedAnchor, 0f));
        return new Vector2(p.X, p.Y);
    }

    protected internal override void OnEnable()
    {
        Body = GetComponent<Rigidbody2D>();
        if (Body == null)
        {
            World.Log.Warning($"{this}: a hinge needs a Rigidbody2D on the same object; it does nothing.");
            return;
        }
        configured = false;
        Body.Hinge = this;
    }

    /// <summary>
    /// Takes the starting angle and pivot at the first step rather than on enable, so a joint added in code and then
    /// given its anchor starts from the anchor it was given.
    /// </summary>
    internal void EnsureConfigured()
    {
        if (configured || Body == null) return;
        configured = true;
        ReferenceAngle = Body.Rotation - ConnectedRotation;
        if (AutoConfigureConnectedAnchor) ConnectedAnchor = AnchorInConnectedSpace();
    }

    protected internal override void OnDisable()
    {
        if (Body != null && Body.Hinge == this) Body.Hinge = null;
        Body = null;
    }

    protected internal override void OnCloned() => Body = null;

    private Vector2 AnchorInConnectedSpace()
    {
        var world = Transform.TransformPoint(new Vector3(Anchor, 0f));
        if (ConnectedBody == null) return new Vector2(world.X, world.Y);
        var local = ConnectedBody.Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
