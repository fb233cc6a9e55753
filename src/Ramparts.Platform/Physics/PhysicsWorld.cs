using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>3D volumes, bodies and contacts, stepped at the fixed physics rate.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal void Step(float dt) { _ = world; _ = dt; }
}
