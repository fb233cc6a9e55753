using System.Numerics;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Sides;

/// <summary>A destructible obstacle in a level; attacking units of either side break the nearest one in reach before they go on.</summary>
public class Wall : Damageable
{
    /// <summary>Effect placed at each hit point of a weapon.</summary>
    public Template? hitParticlesPrefab;
    /// <summary>Effect placed where the wall falls.</summary>
    public Template? destroyedParticlesPrefab;
    /// <summary>Kept for symmetry with the castle; a wall has one look and never shows it broken.</summary>
    public float brokenThreshold = 0.5f;

    /// <summary>The wall's look, found on it at creation.</summary>
    protected internal LookRenderer? spriteRenderer;

    private Action sink = null!;

    /// <summary>The wall's entry for hits by held and thrown weapons.</summary>
    public virtual void ApplyDamage(float damage, Vector3 hitPoint, BattleUnit? attackingUnit)
    {
        ApplyDamage(damage, hitPoint);
        if (hitParticlesPrefab != null) EffectPool.Of(World).Spawn(hitParticlesPrefab, hitPoint);
    }

    protected override void Awake()
    {
        base.Awake();
        spriteRenderer = GetComponent<LookRenderer>();
        sink = Sink;
    }

    // A mirrored wall's bar would be drawn mirrored too; flipping it back keeps it filling from the left.
    protected override void Start()
    {
        base.Start();
        if (healthBar == null || Transform.LocalScale.X >= 0f) return;
        var scale = healthBar.Transform.LocalScale;
        healthBar.Transform.LocalScale = scale with { X = -scale.X };
    }

    /// <summary>The fall: dust where it stood, then it sinks into the ground and is removed.</summary>
    protected override void OnDied()
    {
        base.OnDied();
        if (destroyedParticlesPrefab != null) EffectPool.Of(World).Spawn(destroyedParticlesPrefab, Transform.Position);
        Sinking.Begin(this, sink);
    }

    private void Sink() => World.Destroy(GameObject);
}
