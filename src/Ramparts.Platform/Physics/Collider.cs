using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>A 3D volume.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}

/// <summary>A solid contact reported to both objects.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
}

public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}

public sealed class Collision2D
{
    public Collider2D Collider { get; internal set; } = null!;
}
