/*
 * Counts game time in Update and destroys its object once the lifetime is exceeded, or earlier
 * when something on a listed layer touches it. The 3D and 2D physics callbacks test their
 * collision or trigger flag and hand the other object to Touched, which spawns the replacement
 * before destroying. Running out of time spawns nothing.
 */
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Services.Utilities;

/// <summary>Removes its object after a lifetime, or on touching one of the chosen layers, leaving an optional object behind.</summary>
public sealed class AutoDestructable : Component
{
    public Template? objectToSpawn;
    public bool customObjectToSpawnLayer;
    public int ObjectToSpawnLayer;
    /// <summary>Seconds of game time; infinity keeps the object until something else removes it.</summary>
    public float lifeTime = 1f;
    public bool destroyOnCollision;
    public bool destroyOnTrigger;
    public List<int> LayersToInteract = new();
    public float timer;

    protected override void Update()
    {
        // This stops the timer alone; a touch can still remove the object.
        if (float.IsPositiveInfinity(lifeTime)) return;
        timer += Time.DeltaTime;
        // The comparison is strict: with lifeTime 1 and steps of 0.5 the object survives at 1.0
        // and goes at 1.5.
        if (timer > lifeTime) World.Destroy(GameObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (destroyOnCollision) Touched(collision.Collider.GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (destroyOnTrigger) Touched(other.GameObject);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (destroyOnCollision) Touched(collision.Collider.GameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (destroyOnTrigger) Touched(other.GameObject);
    }

    private void Touched(GameObject other)
    {
        // With an empty list no touch has any effect, whatever the two flags say.
        if (!LayersToInteract.Contains(other.Layer)) return;
        if (objectToSpawn != null)
        {
            var spawned = World.Instantiate(objectToSpawn, Transform.Position, Transform.Rotation);
            spawned.Layer = customObjectToSpawnLayer ? ObjectToSpawnLayer : GameObject.Layer;
        }
        World.Destroy(GameObject);
    }
}
