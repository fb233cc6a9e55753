using System.Numerics;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Units;

/// <summary>
/// A blast: for its first 0.05 s of game time its volume damages every living object that enters it, once and in
/// full, never blocked; the units among them are first knocked down and pushed away from the blast's owner. Walls
/// and castles take it as a plain hit. The object (its particles) is put away by its template's own timer.
/// </summary>
public class Explosion : Component
{
    /// <summary>Seconds of game time during which the volume hits what enters it.</summary>
    public const float ActiveTime = 0.05f;
    /// <summary>Seconds of game time a pushed unit takes to slide to its new place.</summary>
    public const float PushTime = 1f;

    /// <summary>Damage to each object hit; set by whoever places the blast.</summary>
    public float damage = 1f;
    /// <summary>How far units are pushed, in world units.</summary>
    public float explosionForce = 1f;
    /// <summary>Heard as the blast is placed, on the scene's emitter, so the pool taking the blast back does not cut it short.</summary>
    public AudioClip? blastSound;
    public float blastVolume = 1f;

    protected internal Collider? coll;
    // PERF: room for a crowded blast from the start, so a blast into a clash does not grow the list.
    protected internal readonly List<Damageable> damageableObjectHitted = new(128);

    private Action switchOff = null!;
    private int switchOffCallId;

    /// <summary>The unit that caused the blast; pushes go away from it.</summary>
    public BattleUnit? Owner { get; set; }

    /// <summary>
    /// Places a blast from the pool and sets what it needs before the next physics step: its layer (which decides
    /// what it meets), its owner and its damage.
    /// </summary>
    public static Explosion? Place(World world, Template template, Vector3 position, int layer, BattleUnit? owner, float damage)
    {
        var blast = EffectPool.Of(world).Spawn(template, position).GetComponent<Explosion>();
        if (blast == null)
        {
            world.Log.Warning($"The blast template \"{template.Name}\" has no Explosion component.");
            return null;
        }
        blast.GameObject.Layer = layer;
        blast.Owner = owner;
        blast.damage = damage;
        SceneSounds.Play(world, blast.blastSound, blast.blastVolume);
        return blast;
    }

    /// <summary>Knocks the unit down and slides it <paramref name="forcePower"/> units along the level direction; nothing for an immune or stunned unit.</summary>
    public void AddExplosionForce(BattleUnit unit, float forcePower, Vector3 forceDirection)
    {
        if (unit.ImmuneToStun || unit.Stunned) return;
        unit.Stun();
        var flat = new Vector3(forceDirection.X, 0f, forceDirection.Z);
        // Right under the blast's origin there is no way to push: the unit falls where it stands.
        if (flat.LengthSquared() < 1e-8f) return;
        var to = unit.Transform.Position + Vector3.Normalize(flat) * forcePower;
        World.Tweens.Move(unit.Transform, to, PushTime, unit);
    }

    protected override void Awake()
    {
        coll = GetComponent<Collider>();
        switchOff = SwitchOff;
    }

    // Start and reuse from the pool: a fresh blast with nothing hit yet.
    protected override void OnEnable()
    {
        damageableObjectHitted.Clear();
        if (coll != null) coll.Enabled = true;
        switchOffCallId = World.Tweens.DelayedCall(ActiveTime, switchOff, this);
    }

    protected override void OnDisable()
    {
        if (switchOffCallId > 0) World.Tweens.Cancel(switchOffCallId);
        switchOffCallId = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<Damageable>() is not { IsAlive: true } target) return;
        if (damageableObjectHitted.Contains(target)) return;
        damageableObjectHitted.Add(target);
        var unit = target as BattleUnit;
        if (unit is { Stunned: false }) AddExplosionForce(unit, explosionForce, unit.Transform.Position - Origin());
        HitRouting.ExplosionHit(target, damage, other.ClosestPoint(Transform.Position), Owner);
    }

    private Vector3 Origin() => Owner != null ? Owner.Transform.Position : Transform.Position;

    private void SwitchOff()
    {
        switchOffCallId = 0;
        if (coll != null) coll.Enabled = false;
    }
}
