using System.Numerics;
using Ramparts.Game.Services.Audio;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Units;

/// <summary>
/// Hit points and armour of anything that can be destroyed: units, castles, walls. Turns hits into lost hit points,
/// shows them (bar, number, sound) and announces damage, healing and death. Kinds of hit reach it through
/// <see cref="HitRouting"/>.
/// </summary>
public class Damageable : Component
{
    /// <summary>While true every damage entry returns at once: no hit points, sound, number or event.</summary>
    public bool Invulnerable;
    public float MaxHitPoints = 100f;
    public float MaxArmour;
    public List<AudioClip> hitSounds = new();
    public List<AudioClip> deathSounds = new();
    /// <summary>The death sound plays on the scene's emitter, for objects that leave before it ends (a castle sinking away).</summary>
    public bool deathSoundOutlasts;
    public HealthBar? healthBar;
    /// <summary>Floating text placed at each hit point; none shows no numbers.</summary>
    public Template? popupPrefab;
    public float textSize;
    public Color textColor = Color.Clear;

    /// <summary>The object's own box volume: attackers aim at its nearest point, missiles at its centre.</summary>
    protected internal BoxCollider? boxCollider;
    protected internal AudioSource? audioSource;

    /// <summary>Always within [0, <see cref="MaxHitPoints"/>] after a hit or a heal.</summary>
    public float CurrentHitPoints { get; set; }
    /// <summary>Taken off every hit; may be set from outside (invulnerability sets it to infinity).</summary>
    public float CurrentArmour { get; set; }
    /// <summary>Becomes false exactly once, in <see cref="OnDied"/>.</summary>
    public bool IsAlive { get; set; } = true;

    public BoxCollider? BoxCollider => boxCollider;

    /// <summary>Raised after every hit that was not ignored, with the damage taken after armour (0 when absorbed or blocked).</summary>
    public event Action<float, Damageable> DamageTaken = delegate { };
    /// <summary>Raised after every heal, with the amount asked for rather than the amount gained.</summary>
    public event Action<float, Damageable> Healed = delegate { };
    /// <summary>Raised once, when hit points reach 0, before <see cref="OnDied"/> runs.</summary>
    public event Action<Damageable> Died = delegate { };

    /// <summary>The base hit: armour, hit points, bar, number, sound, events and death. Ignored once at 0 hit points.</summary>
    public virtual void ApplyDamage(float damage, Vector3 hitPoint)
    {
        if (CurrentHitPoints <= 0f || Invulnerable) return;
        PlayRandom(hitSounds);
        damage = MathF.Max(0f, MathF.Min(damage - CurrentArmour, damage));
        CurrentHitPoints = ClampHitPoints(CurrentHitPoints - damage);
        ShowHealth();
        ShowNumber(damage, hitPoint);
        DamageTaken(damage, this);
        if (CurrentHitPoints == 0f) Die();
    }

    /// <summary>Adds hit points; a dead object's number rises, but it stays dead.</summary>
    public virtual void Heal(float healValue)
    {
        CurrentHitPoints = ClampHitPoints(CurrentHitPoints + healValue);
        ShowHealth();
        Healed(healValue, this);
    }

    protected override void Awake()
    {
        boxCollider = GetComponent<BoxCollider>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        CurrentHitPoints = MaxHitPoints;
        CurrentArmour = MaxArmour;
        if (healthBar == null) return;
        healthBar.maxValue = MaxHitPoints;
        healthBar.UpdateValue(CurrentHitPoints);
    }

    protected virtual void OnDied()
    {
        IsAlive = false;
        healthBar?.Hide();
    }

    private void Die()
    {
        if (deathSoundOutlasts) SceneSounds.Play(World, SoundVariety.Pick(deathSounds));
        else PlayRandom(deathSounds);
        Died(this);
        OnDied();
    }

    private void ShowHealth()
    {
        if (healthBar == null) return;
        healthBar.Show();
        healthBar.UpdateValue(CurrentHitPoints);
    }

    private void ShowNumber(float damage, Vector3 hitPoint)
    {
        if (popupPrefab == null) return;
        var popup = EffectPool.Of(World).Spawn(popupPrefab, hitPoint).GetComponent<Popup>();
        popup?.SetText(DamageText.For(damage), textSize, textColor);
    }

    private void PlayRandom(List<AudioClip> clips)
    {
        audioSource?.PlayOneShot(SoundVariety.Pick(clips));
    }

    // Written out rather than Math.Clamp, which throws for a maximum below zero.
    private float ClampHitPoints(float value) => MathF.Min(MathF.Max(value, 0f), MathF.Max(MaxHitPoints, 0f));
}
