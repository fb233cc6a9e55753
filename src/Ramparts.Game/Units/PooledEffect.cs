using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units;

/// <summary>
/// Marks a copy that belongs to an <see cref="EffectPool"/>. <see cref="Release"/> puts it away (inactive, particles
/// cleared); a copy made outside a pool is removed instead. With a finite <see cref="lifetime"/> it releases
/// itself that many seconds of game time after it was placed.
/// </summary>
public sealed class PooledEffect : Component
{
    public float lifetime = float.PositiveInfinity;
    /// <summary>
    /// Most copies of the template in use at once; past it the pool takes back one in use rather than making another.
    /// 0 for no limit: only effects that are for show take a limit, never missiles.
    /// </summary>
    public int maxCopies;

    private readonly List<ParticleSystem> particles = new();
    private EffectPool? pool;
    private Action release = null!;
    private int releaseCallId;
    private bool released;

    internal Template? Source { get; private set; }

    /// <summary>Ends the effect; safe to call more than once.</summary>
    public void Release()
    {
        if (released || IsDestroyed) return;
        released = true;
        if (pool == null || Source == null) { World.Destroy(GameObject); return; }
        for (var i = 0; i < particles.Count; i++) particles[i].Clear();
        GameObject.SetActive(false);
        pool.Return(this);
    }

    internal void Attach(EffectPool owner, Template source)
    {
        pool = owner;
        Source = source;
    }

    internal void ReserveParticles()
    {
        for (var i = 0; i < particles.Count; i++) particles[i].Reserve();
    }

    internal void Taken()
    {
        released = false;
        GameObject.SetActive(true);
    }

    protected override void Awake()
    {
        release = Release;
        GameObject.GetComponentsInChildren(particles, includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (float.IsFinite(lifetime)) releaseCallId = World.Tweens.DelayedCall(lifetime, release, this);
    }

    protected override void OnDisable()
    {
        if (releaseCallId > 0) World.Tweens.Cancel(releaseCallId);
        releaseCallId = 0;
    }
}
