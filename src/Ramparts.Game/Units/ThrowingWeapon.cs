using System.Numerics;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Units;

/// <summary>
/// A weapon that never damages by contact but launches a missile at each shot: an arrow, which damages what it
/// sticks in, or a stone, which bursts into a blast. Far targets get a ballistic arc, near ones a direct shot.
/// </summary>
public class ThrowingWeapon : Weapon
{
    /// <summary>Targets at most this far from the weapon get the direct shot even when the arc is in use.</summary>
    public const float DirectShotDistance = 7f;
    /// <summary>A direct shot aims this much above its aim point, against the drop on the way.</summary>
    private static readonly Vector3 DirectShotLift = new(0f, 0.25f, 0f);

    public Template? projectilePrefab;
    /// <summary>Where missiles start, position and rotation.</summary>
    public Transform? spawnPoint;
    /// <summary>Aim at a unit's body centre led by its walking direction, instead of a jittered point of its volume.</summary>
    public bool useCorrection;
    /// <summary>Use the arc for targets farther than <see cref="DirectShotDistance"/>.</summary>
    public bool useBallistics = true;
    /// <summary>Launch elevation of the arc, in degrees.</summary>
    public float ballisticsAngle = 15f;
    /// <summary>Multiplier of the direct shot's velocity.</summary>
    public float forceCoef = 1f;
    public List<AudioClip> shootSounds = new();
    /// <summary>Strength of gravity for the arc, taken from the physics world when the weapon is created.</summary>
    public float gravity = 9.81f;
    /// <summary>The last missile launched.</summary>
    public GameObject? spawnedProjectile;

    private int layerOfUnit = -1;
    private int missileLayer;

    /// <summary>Launches one missile at <paramref name="target"/>, or straight ahead of the wielder when there is none.</summary>
    public void Fire(Transform? target)
    {
        PlayRandom(shootSounds);
        if (projectilePrefab == null) return;
        var start = spawnPoint ?? Transform;
        var missile = EffectPool.Of(World).Spawn(projectilePrefab, start.Position);
        missile.Transform.Rotation = start.Rotation;
        missile.Layer = MissileLayer();
        spawnedProjectile = missile;
        Arm(missile);
        Launch(missile, AimPoint(target));
    }

    /// <summary>
    /// The launch velocity that carries a missile at <paramref name="yAngle"/> degrees of elevation onto
    /// <paramref name="targetPosition"/>, or none when no real speed does (a target too high for that angle).
    /// </summary>
    public Vector3? CalculateProjectileVelocity(Vector3 targetPosition, Transform projectile, float yAngle)
    {
        var from = projectile.Position;
        var planar = new Vector3(targetPosition.X - from.X, 0f, targetPosition.Z - from.Z);
        var d = planar.Length();
        var h = from.Y - targetPosition.Y;
        var theta = MathF.Abs(yAngle) * 0.017453292f;
        var reach = d * MathF.Tan(theta) + h;
        // The arc cannot reach a target above the line of launch: no real speed, so the caller shoots direct.
        if (!(reach > 0f)) return null;
        var speed = 1f / MathF.Cos(theta) * MathF.Sqrt(0.5f * gravity * d * d / reach);
        var local = new Vector3(0f, speed * MathF.Sin(theta), speed * MathF.Cos(theta));
        var velocity = Vector3.Transform(local, MathUtil.FromEulerDegrees(new Vector3(0f, Heading(planar, targetPosition.X), 0f)));
        return IsFinite(velocity) ? velocity : null;
    }

    protected override void Awake()
    {
        base.Awake();
        gravity = World.Physics.Gravity.Length();
    }

    // Contact never damages: all damage comes from the missiles.
    protected override void OnTriggerStay(Collider other)
    {
    }

    private void Arm(GameObject missile)
    {
        if (missile.GetComponent<Weapon>() is { } arrow)
        {
            arrow.Damage = Damage;
            arrow.SetCollider(true);
        }
        else if (missile.GetComponent<Projectile>() is { } stone)
        {
            stone.Damage = Damage;
        }
    }

    private void Launch(GameObject missile, Vector3 aim)
    {
        if (missile.GetComponent<Rigidbody>() is not { } body)
        {
            World.Log.Warning($"{this}: the missile \"{missile.Name}\" has no rigid body and cannot fly.");
            return;
        }
        var arc = useBallistics && Vector3.Distance(aim, Transform.Position) > DirectShotDistance
            ? CalculateProjectileVelocity(aim, missile.Transform, ballisticsAngle)
            : null;
        body.AddForce(arc ?? (aim + DirectShotLift - Transform.Position) * forceCoef, ForceMode.VelocityChange);
    }

    private Vector3 AimPoint(Transform? target)
    {
        if (target == null) return AheadOfWielder();
        var unit = target.GameObject.GetComponent<BattleUnit>();
        if (useCorrection && unit != null) return (unit.Center ?? unit.Transform).Position + unit.MoveDirection;
        var box = target.GameObject.GetComponent<Damageable>()?.BoxCollider;
        var centre = box != null ? box.Bounds.Center : target.Position;
        return centre + World.Random.InsideUnitSphere() * 0.1f;
    }

    private Vector3 AheadOfWielder()
    {
        var wielder = Unit != null ? Unit.Transform : Transform;
        var range = Unit?.SelfDefenseRange ?? 3f;
        var at = wielder.Position;
        return new Vector3(at.X + Facing.Sign(wielder) * range, 0f, at.Z) + World.Random.InsideUnitSphere() * 0.5f;
    }

    /// <summary>The wielder's units layer name followed by "Projectile"; the weapon's own layer when there is no such layer.</summary>
    private int MissileLayer()
    {
        var unitLayer = Unit != null ? Unit.GameObject.Layer : GameObject.Layer;
        if (unitLayer == layerOfUnit) return missileLayer;
        var layers = World.Physics.Layers;
        // PERF: the name is built once per layer the wielder is on, not at every shot.
        var named = layers.NameToLayer(layers.LayerToName(unitLayer) + "Projectile");
        if (named < 0) World.Log.Warning($"{this}: no physics layer \"{layers.LayerToName(unitLayer)}Projectile\"; missiles fly on the weapon's layer.");
        layerOfUnit = unitLayer;
        missileLayer = named >= 0 ? named : GameObject.Layer;
        return missileLayer;
    }

    private float Heading(Vector3 planar, float targetX)
    {
        var length = planar.Length();
        if (length < 1e-6f) return 0f;
        var angle = MathF.Acos(Math.Clamp(planar.Z / length, -1f, 1f)) * MathUtil.Rad2Deg;
        return targetX > Transform.Position.X ? angle : -angle;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
