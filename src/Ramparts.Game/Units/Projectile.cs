using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Units;

/// <summary>A catapult stone: at its first solid contact it bursts into one blast and is put away at once.</summary>
public class Projectile : Component
{
    public float Damage;
    public Template? explosionPrefab;

    private Rigidbody? rbody;
    private bool exploded;

    /// <summary>The unit the blast is credited to; none unless set.</summary>
    public BattleUnit? Owner { get; set; }

    protected override void Awake() => rbody = GetComponent<Rigidbody>();

    // Reuse: a stone taken from the pool starts whole and at rest, for the thrower to launch.
    protected override void OnEnable()
    {
        exploded = false;
        if (rbody != null) rbody.Velocity = Vector3.Zero;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!exploded)
        {
            exploded = true;
            Burst();
        }
        Remove();
    }

    private void Burst()
    {
        if (explosionPrefab == null) return;
        Explosion.Place(World, explosionPrefab, Transform.Position, GameObject.Layer, Owner, Damage);
    }

    private void Remove()
    {
        if (GetComponent<PooledEffect>() is { } pooled) pooled.Release();
        else World.Destroy(GameObject);
    }
}
