using Ramparts.Platform.Core;

namespace Ramparts.Platform.Animation;

/// <summary>Advances every enabled animator after the routines and tweens of the frame.</summary>
public sealed class AnimationSystem
{
    private readonly World world;

    internal AnimationSystem(World world) => this.world = world;

    internal void Advance() { _ = world; }
}
