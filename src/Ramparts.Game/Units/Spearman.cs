using System.Numerics;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units;

/// <summary>
/// The spearman: a melee unit that throws a copy of its spear. Until the player has thrown with it once, the end
/// of every strike throws; the player throws with the Shoot button. The thrown spear damages the first thing it
/// touches, once, and leaves the field two seconds after it left the hand.
/// </summary>
public class Spearman : BattleUnit
{
    /// <summary>Seconds of game time the hand stays empty after a throw.</summary>
    public const float EmptyHandTime = 1f;
    /// <summary>Seconds of game time between letting go and the launch.</summary>
    public const float LaunchDelay = 0.02f;
    /// <summary>Seconds of game time a thrown spear exists after its launch.</summary>
    public const float ThrownSpearLifetime = 2f;
    /// <summary>Spears put by, ready for flight, when the spearman enters: a steady fight has about this many in the air.</summary>
    public const int SpareSpearsAtStart = 2;
    /// <summary>Spears are aimed this high above where they should land, so they fly up and fall onto it.</summary>
    public const float ThrowHeight = 5f;

    /// <summary>Impulse of a thrown spear.</summary>
    public float throwForceMultiplier = 5f;
    public List<AudioClip> throwSounds = new();
    /// <summary>While true, the end of every strike throws the spear.</summary>
    public bool throwing = true;

    private static readonly Color TrailColor = new(1f, 1f, 0.92f, 0.6f);

    // PERF: spearmen throw at every strike; their spent spears wait here for the next throw instead of being copied anew.
    private readonly Stack<GameObject> spareSpears = new();
    private readonly List<GameObject> thrownSpears = new();
    private Weapon? emptyHand;
    private GameObject? inFlight;
    private Damageable? flightTarget;
    private Action launch = null!;
    private Action giveBack = null!;

    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Spearman;
        launch = LaunchPending;
        giveBack = GiveSpearBack;
    }

    protected override void Start()
    {
        base.Start();
        PrepareSpareSpears();
    }

    protected override void Update()
    {
        base.Update();
        if (!IsAlive || !Selected) return;
        if (UserIntentIs(ShootButtonDown))
        {
            if (CurrentState is UnitState.Attack or UnitState.AttackDist) return;
            throwing = true;
            CurrentState = UnitState.AttackDist;
        }
        else if (CurrentState == UnitState.AttackDist && BodyAnimationTime() > 0.9f)
        {
            ShowHeldSpear();
            CurrentState = UnitState.Idle;
            throwing = false;
        }
    }

    public override void WeaponStartHit() => Weapon?.SetCollider(true);

    public override void WeaponEndHit()
    {
        if (throwing) ThrowSpear(closestEnemyUnit);
    }

    public void SetWeapon(bool active) => Weapon?.GameObject.SetActive(active);

    /// <summary>Throws a copy of the held spear at <paramref name="target"/> (none throws ahead). An empty hand throws nothing.</summary>
    public void ThrowSpear(Damageable? target)
    {
        var held = Weapon;
        if (held == null || !held.GameObject.ActiveSelf) return;
        PlayOneOf(throwSounds);
        held.SetCollider(true);
        if (inFlight != null) LaunchPending();
        var spear = CopyOf(held);
        held.GameObject.SetActive(false);
        emptyHand = held;
        World.Tweens.DelayedCall(EmptyHandTime, giveBack, this);
        (inFlight, flightTarget) = (spear, target);
        World.Tweens.DelayedCall(LaunchDelay, launch, this);
    }

    /// <summary>Puts a spent spear away for the next throw.</summary>
    internal void TakeBack(GameObject spear)
    {
        // Held still until its next launch, so it does not drop out of the hand in the moment before.
        if (spear.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        spear.SetActive(false);
        spareSpears.Push(spear);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The spears lie in the level, not under the spearman: they go with it.
        foreach (var spear in thrownSpears) World.Destroy(spear);
    }

    // A copy of the held spear where it is held: same damage, same layer, no unit of its own, so it damages any
    // object it touches.
    private GameObject CopyOf(Weapon held)
    {
        var at = held.Transform;
        GameObject spear;
        if (spareSpears.TryPop(out var spare) && !spare.IsDestroyed)
        {
            spear = spare;
            spear.Transform.SetParent(at.Parent);
            spear.Transform.SetPositionAndRotation(at.Position, at.Rotation);
            spear.Layer = held.GameObject.Layer;
            spear.SetActive(true);
        }
        else
        {
            spear = World.Instantiate(held.GameObject, at.Position, at.Rotation, at.Parent);
            thrownSpears.Add(spear);
        }
        var weapon = spear.GetComponent<Weapon>()!;
        (weapon.Unit, weapon.Damage) = (null, held.Damage);
        weapon.SetCollider(true);
        return spear;
    }

    // PERF: made when the spearman enters, a moment that allocates anyway, and dressed for flight as a first
    // launch would dress them, so the throws of a steady fight copy nothing.
    private void PrepareSpareSpears()
    {
        var held = Weapon;
        if (held == null) return;
        for (var i = 0; i < SpareSpearsAtStart; i++)
        {
            var spear = World.Instantiate(held.GameObject, held.Transform.Position, held.Transform.Rotation, held.Transform.Parent);
            thrownSpears.Add(spear);
            spear.AddComponent<Rigidbody>();
            spear.AddComponent<ThrownSpear>();
            Streak(spear);
            TakeBack(spear);
        }
    }

    private void LaunchPending()
    {
        var spear = inFlight;
        inFlight = null;
        if (spear == null || spear.IsDestroyed) return;
        var body = spear.GetComponent<Rigidbody>() ?? spear.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        (spear.GetComponent<ThrownSpear>() ?? spear.AddComponent<ThrownSpear>()).Launched(this);
        spear.GetComponent<Weapon>()?.SetCollider(true);
        spear.Transform.SetParent(LevelTransform);
        var s = Facing.Sign(Transform);
        spear.Transform.EulerAngles = new Vector3(0f, 90f * s, 0f);
        var aim = ThrowAim(flightTarget, s) + World.Random.InsideUnitSphere() * 0.5f;
        body.AddForce(Vector3.Normalize(aim - Transform.Position) * throwForceMultiplier, ForceMode.Impulse);
        Streak(spear);
    }

    private Vector3 ThrowAim(Damageable? target, float s)
    {
        if (target != null && !target.IsDestroyed) return target.Transform.Position + new Vector3(0f, ThrowHeight, 0f);
        var at = Transform.Position;
        return new Vector3(at.X + s * SelfDefenseRange, ThrowHeight, at.Z);
    }

    // The looks of the flight: a streak behind the spear, which tips over along its arc.
    private static void Streak(GameObject spear)
    {
        if (spear.GetComponent<TrailRenderer>() is { } streak)
        {
            streak.Clear();
            return;
        }
        var trail = spear.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.25f;
        trail.StartWidth = 0.06f;
        trail.Color = TrailColor;
        spear.AddComponent<AlongFlight>();
    }

    private void GiveSpearBack()
    {
        if (emptyHand == null || emptyHand.IsDestroyed) return;
        emptyHand.GameObject.SetActive(true);
        emptyHand.SetCollider(false);
        emptyHand = null;
    }

    private void ShowHeldSpear()
    {
        if (Weapon == null) return;
        Weapon.GameObject.SetActive(true);
        Weapon.SetCollider(false);
    }
}
