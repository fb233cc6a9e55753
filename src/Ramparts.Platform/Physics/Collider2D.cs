using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Physics;

/// <summary>
/// A 2D volume in the x-y plane of its transform (turned about z). Triggers report OnTriggerEnter2D and
/// OnTriggerExit2D; two solid volumes report OnCollisionEnter2D when they begin to overlap and one of them moves with a
/// 2D body (2D bodies are not stopped by volumes). Switching the volume off ends its contacts with exit callbacks.
/// </summary>
public abstract class Collider2D : Component, IContactVolume
{
    private Vector2 offset;
    internal int Id;
    internal int Slot = -1;

    public bool IsTrigger { get; set; }

    /// <summary>Centre of the volume in the object's local x-y plane.</summary>
    public Vector2 Offset { get => offset; set => offset = value; }

    /// <summary>The 2D body on this object, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponent<Rigidbody2D>() is { IsActiveAndEnabled: true } body ? body : null;

    internal bool IsRegistered => Slot >= 0;

    int IContactVolume.ContactId => Id;

    /// <summary>The point of the volume nearest to <paramref name="position"/>; the position itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 position) => Place().ClosestPoint(position);

    internal Shape2D Place()
    {
        var center = Transform.TransformPoint(new Vector3(offset, 0f));
        var scale = Transform.LossyScale;
        return PlaceAt(new Vector2(center.X, center.Y), Transform.EulerAngles.Z * MathUtil.Deg2Rad, Vector2.Abs(new Vector2(scale.X, scale.Y)));
    }

    internal abstract Shape2D PlaceAt(Vector2 center, float angleRadians, Vector2 scale);

    protected internal override void OnEnable() => World.Physics2D.Register(this);

    protected internal override void OnDisable() => World.Physics2D.Unregister(this);

    protected internal override void OnCloned() => Slot = -1;
}
