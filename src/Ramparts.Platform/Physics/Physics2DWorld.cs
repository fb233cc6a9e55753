using Ramparts.Platform.Core;

namespace Ramparts.Platform.Physics;

/// <summary>The little 2D physics the utility components need.</summary>
public sealed class Physics2DWorld
{
    private readonly World world;

    internal Physics2DWorld(World world) => this.world = world;

    internal void Step(float dt) { _ = world; _ = dt; }
}
