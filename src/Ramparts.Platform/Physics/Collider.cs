using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>
/// A 3D volume. While enabled on an active object it takes part in the physics world: a trigger reports contacts
/// (enter, stay, exit) and lets things through; a solid volume stops bodies. Switching it off in any way (disable,
/// deactivate, destroy) ends its contacts at once with exit callbacks.
/// </summary>
public abstract class Collider : Component, IContactVolume
{
    private const int Stale = int.MinValue;
    private int settingsVersion;
    private long shapeTransformVersion = Stale;
    private int shapeSettingsVersion = Stale;

    internal int Id;
    /// <summary>Place in the physics world's registry; -1 while not taking part.</summary>
    internal int Slot = -1;
    internal Rigidbody? Body;
    internal WorldShape Shape;

    /// <summary>A trigger reports contacts but never stops a body.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The enabled body this volume moves with: the nearest one on its object or a parent, found when either is enabled.</summary>
    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>World-space box around the volume, current with its transform.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return Bounds.FromMinMax(Shape.Min, Shape.Max);
        }
    }

    internal bool IsRegistered => Slot >= 0;

    int IContactVolume.ContactId => Id;

    /// <summary>The point of the volume nearest to <paramref name="position"/>; the position itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        RefreshShape();
        return ShapeMath.ClosestPoint(Shape, position);
    }

    /// <summary>Recomputes the placed shape if the transform or the settings changed since it was last placed.</summary>
    internal void RefreshShape()
    {
        var transformVersion = Transform.Version;
        if (transformVersion == shapeTransformVersion && settingsVersion == shapeSettingsVersion) return;
        Shape = PlaceShape();
        shapeTransformVersion = transformVersion;
        shapeSettingsVersion = settingsVersion;
    }

    internal abstract WorldShape PlaceShape();

    /// <summary>Subclasses call this when a setting that shapes the volume changes.</summary>
    private protected void SettingsChanged()
    {
        settingsVersion++;
        if (IsRegistered) World.Physics.Broad.MarkStale(this);
    }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    protected internal override void OnCloned()
    {
        Slot = -1;
        Body = null;
        shapeTransformVersion = Stale;
    }
}
