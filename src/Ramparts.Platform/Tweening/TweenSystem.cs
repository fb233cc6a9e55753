using Ramparts.Platform.Core;

namespace Ramparts.Platform.Tweening;

/// <summary>Delayed calls and tweens, in game or real time.</summary>
public sealed class TweenSystem
{
    private readonly World world;

    internal TweenSystem(World world) => this.world = world;

    internal void Advance() { _ = world; }

    internal void OnComponentDestroyed(Component component) { _ = component; }
}
