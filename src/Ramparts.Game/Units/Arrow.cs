using System.Numerics;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units;

/// <summary>
/// A flying arrow: it points along its flight, and at its first solid contact it stops dead, sticks in what it hit
/// (never in the ground) and damages the first damageable object among its new parents, once. Spent arrows go back
/// to their pool <see cref="lifetime"/> seconds after they were shot, stuck or lying.
/// </summary>
public class Arrow : Weapon
{
    /// <summary>Objects tagged so take no arrow: it lies where it fell.</summary>
    public const string GroundTag = "Ground";

    /// <summary>Seconds of game time from the shot until the arrow is put away; infinity keeps it.</summary>
    public float lifetime = 4f;

    protected internal TrailRenderer? trail;
    protected internal Vector3 startLocalScale;
    protected internal Rigidbody? rbody;
    protected internal Vector3 lastVelocity;

    private Action despawn = null!;
    private int despawnCallId;

    /// <summary>True once the arrow has hit something and stopped.</summary>
    public bool Spent => rbody is { IsKinematic: true };

    protected override void Awake()
    {
        base.Awake();
        trail = GetComponentInChildren<TrailRenderer>(includeInactive: true);
        startLocalScale = Transform.LocalScale;
        rbody = GetComponent<Rigidbody>();
        despawn = OnDespawn;
    }

    /// <summary>Start and reuse: armed, flying under physics, the trail drawing.</summary>
    protected override void OnEnable()
    {
        SetCollider(true);
        if (rbody != null) rbody.IsKinematic = false;
        if (trail != null) trail.Emitting = true;
        if (float.IsFinite(lifetime)) despawnCallId = World.Tweens.DelayedCall(lifetime, despawn, this);
    }

    protected override void OnDisable()
    {
        if (despawnCallId > 0) World.Tweens.Cancel(despawnCallId);
        despawnCallId = 0;
    }

    protected override void FixedUpdate()
    {
        if (rbody == null) return;
        lastVelocity = rbody.Velocity;
        if (!rbody.IsKinematic && lastVelocity.LengthSquared() > 1e-8f) PointAlong(lastVelocity);
    }

    // The contact volume deals nothing while flying; only the first solid contact counts.
    protected override void OnTriggerStay(Collider other)
    {
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Spent || rbody == null) return;
        var other = collision.Collider;
        Stop();
        // Nothing sticks in the ground, nor in something hanging from the arrow itself (a second arrow stuck in it).
        if (!other.GameObject.CompareTag(GroundTag) && !other.Transform.IsChildOf(Transform)) Transform.SetParent(other.Transform);
        if (trail != null) trail.Emitting = false;
        if (GetComponentInParent<Damageable>(includeInactive: true) is { } target) Strike(target, other);
    }

    /// <summary>Puts the arrow away: trail cleared, loose from what it stuck in, its own size again, back to the pool.</summary>
    public void OnDespawn()
    {
        despawnCallId = 0;
        trail?.Clear();
        Transform.SetParent(null);
        Transform.LocalScale = startLocalScale;
        if (GetComponent<PooledEffect>() is { } pooled) pooled.Release();
        else World.Destroy(GameObject);
    }

    private void Stop()
    {
        SetCollider(false);
        rbody!.IsKinematic = true;
        PointAlong(lastVelocity);
    }

    private void Strike(Damageable target, Collider other)
    {
        var landed = HitRouting.ArrowHit(target, Damage, other.ClosestPoint(Transform.Position));
        if (landed != HitTarget.Wall) PlayHitSound(landed);
        InvokeHitEvent(Damage, target);
        attackReloaded = false;
    }

    private void PointAlong(Vector3 velocity) =>
        Transform.Rotation = MathUtil.Euler(0f, 0f, MathF.Atan2(velocity.Y, velocity.X) * MathUtil.Rad2Deg);
}
