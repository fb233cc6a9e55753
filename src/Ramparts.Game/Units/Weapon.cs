using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Units;

/// <summary>
/// The piece a unit strikes with. Its contact volume is switched on for each strike and deals <see cref="Damage"/>
/// once: a wielded weapon only to its unit's living target, a weapon without a unit (a thrown spear) to anything
/// that can be damaged.
/// </summary>
public class Weapon : UnitItem
{
    /// <summary>The tip: where strike sparks and blasts are placed.</summary>
    public Transform? HitPoint;
    /// <summary>Damage per hit; the wielding unit keeps it equal to its attack damage.</summary>
    public float Damage = 1f;
    public List<AudioClip> unitHitSounds = new();
    /// <summary>Played on a hit on a castle or a wall.</summary>
    public List<AudioClip> towerHitSounds = new();

    /// <summary>The contact volume.</summary>
    protected internal Collider? coll;
    protected internal AudioSource? audioSource;
    /// <summary>Armed: the next qualifying contact deals damage.</summary>
    protected internal bool attackReloaded = true;

    /// <summary>The unit wielding the weapon, set by the unit's start step; copies such as thrown spears have none.</summary>
    public BattleUnit? Unit { get; set; }

    /// <summary>Raised after every hit, always with the weapon's own <see cref="Damage"/>.</summary>
    public event Action<float, Damageable> Hit = delegate { };

    /// <summary>Switches the contact volume and re-arms the weapon either way.</summary>
    public void SetCollider(bool on)
    {
        if (coll != null) coll.Enabled = on;
        attackReloaded = true;
    }

    public void SetDamage(float d) => Damage = d;

    public void InvokeHitEvent(float damage, Damageable target) => Hit(Damage, target);

    protected override void Awake()
    {
        Type = ItemType.Weapon;
        coll = GetComponent<Collider>();
        // Weapons rarely carry their own emitter; the unit's sounds the hit from the same place.
        audioSource = GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>(includeInactive: true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!attackReloaded || other.GameObject.GetComponent<Damageable>() is not { } target) return;
        if (Unit != null && !IsUnitTarget(other.GameObject)) return;
        var hitPoint = other.ClosestPoint(Transform.Position);
        var landed = HitRouting.WeaponHit(target, Damage, hitPoint, Unit);
        PlayHitSound(landed);
        InvokeHitEvent(Damage, target);
        attackReloaded = false;
    }

    /// <summary>Plays one of the hit sounds for what the hit landed on: a unit, or a castle or wall.</summary>
    protected void PlayHitSound(HitTarget landed)
    {
        if (landed == HitTarget.Unit) PlayRandom(unitHitSounds);
        else if (landed is HitTarget.Castle or HitTarget.Wall) PlayRandom(towerHitSounds);
    }

    /// <summary>Plays one of the clips, picked at random; nothing for an empty list or without an emitter.</summary>
    protected void PlayRandom(List<AudioClip> clips)
    {
        audioSource?.PlayOneShot(SoundVariety.Pick(clips));
    }

    private bool IsUnitTarget(GameObject touched) =>
        Unit!.TargetToAttack is { IsAlive: true } target && ReferenceEquals(target.GameObject, touched);
}
