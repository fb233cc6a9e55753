using System.Numerics;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Units;

/// <summary>
/// The magician: each cast ends in a blast at the nearest enemy (or ahead of it), or, when it is summoning, in a
/// minion of its side five units in front of it. It keeps at most <see cref="MaxMinionsCount"/> minions and needs
/// <see cref="spawnReloadingTime"/> seconds between summons; left to itself it summons only with no enemy in range.
/// </summary>
public class Magician : BattleUnit
{
    /// <summary>Minions appear this far in front of the magician.</summary>
    public const float SummonDistance = 5f;

    /// <summary>The spell's blast.</summary>
    public Template? explosionPrefab;
    /// <summary>Shown where a minion appears.</summary>
    public Template? spawnParticlesPrefab;
    /// <summary>Most minions alive at once; upgrades add to it.</summary>
    public int MaxMinionsCount = 3;
    /// <summary>The record of the summoned kind.</summary>
    public UnitData? Minion;
    /// <summary>Seconds of game time between summons.</summary>
    public float spawnReloadingTime = 3f;

    /// <summary>True from the start of a summoning cast until its end.</summary>
    protected internal bool spawningMinion;
    /// <summary>Seconds gathered towards the next summon; it stands still while the magician has its full count.</summary>
    protected internal float spawnReloadingTimer;

    private Action<Damageable> minionDied = null!;

    /// <summary>The magician's living minions.</summary>
    public List<BattleUnit> Minions { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Magician;
        minionDied = OnMinionDied;
    }

    protected override void Start()
    {
        base.Start();
        Weapon?.SetCollider(false);
    }

    public override void ApplyUpgrades()
    {
        base.ApplyUpgrades();
        if (Data == null) return;
        foreach (var track in Data.Upgrades)
            if (LevelOf(track) is { } level && level.TryGetBonus(BonusParam.MinionsCount, out var more)) MaxMinionsCount += (int)more;
    }

    protected override void Update()
    {
        // While summoning the magician neither walks nor follows the stick.
        if (!spawningMinion)
        {
            OverrideControl = false;
            base.Update();
        }
        if (!IsAlive) return;
        if (Minions.Count < MaxMinionsCount) spawnReloadingTimer += Time.DeltaTime;
        if (Selected) FollowButtons();
        else if (MaySummonAlone()) BeginSummoning(standAside: true);
    }

    // The staff never damages by contact.
    public override void WeaponStartHit()
    {
    }

    /// <summary>The end of a cast: a minion if it was a summoning, else the spell's blast.</summary>
    public override void WeaponEndHit()
    {
        if (spawningMinion)
        {
            spawningMinion = false;
            SpawnMinion();
            return;
        }
        Blast();
    }

    /// <summary>Summons one minion of <see cref="Minion"/> for the magician's side, five units in front of it.</summary>
    public void SpawnMinion()
    {
        var s = Facing.Sign(Transform);
        var at = Transform.Position + new Vector3(SummonDistance * s, 0f, 0f);
        if (spawnParticlesPrefab != null) EffectPool.Of(World).Spawn(spawnParticlesPrefab, at);
        if (Minion != null && Owner != null && Match?.SpawnUnit(Owner, Minion, at, Transform.Rotation) is { } minion)
        {
            Minions.Add(minion);
            minion.Died += minionDied;
        }
        OverrideControl = false;
    }

    /// <summary>A minion has died: its place is free.</summary>
    public void OnMinionDied(Damageable d)
    {
        if (d is BattleUnit unit) Minions.Remove(unit);
    }

    public void SetWeapon(bool active) => Weapon?.GameObject.SetActive(active);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var minion in Minions) minion.Died -= minionDied;
    }

    private void FollowButtons()
    {
        if (UserIntentIs(AttackButtonDown))
        {
            if (CurrentState == UnitState.Attack) return;
            spawningMinion = false;
            Attack();
        }
        else if (UserIntentIs(SummonButtonDown))
        {
            if (CurrentState is not (UnitState.Attack or UnitState.AttackDist) && spawnReloadingTimer >= spawnReloadingTime) BeginSummoning(standAside: false);
        }
        else if (CurrentState == UnitState.Attack && BodyAnimationTime() > 0.9f)
        {
            CurrentState = UnitState.Idle;
        }
    }

    private bool MaySummonAlone() =>
        spawnReloadingTimer >= spawnReloadingTime && closestEnemyUnit == null && CurrentState != UnitState.Attack && Behaviour != UnitBehaviour.Shelter;

    private void BeginSummoning(bool standAside)
    {
        spawnReloadingTimer = 0f;
        // The decision tick stands aside, or it would turn the cast into something else.
        if (standAside) OverrideControl = true;
        spawningMinion = true;
        CurrentState = UnitState.Attack;
    }

    private void Blast()
    {
        var s = Facing.Sign(Transform);
        Facing.Turn(Transform, s);
        if (explosionPrefab == null || Weapon == null) return;
        Explosion.Place(World, explosionPrefab, BlastPoint(s), Weapon.GameObject.Layer, this, Weapon.Damage);
    }

    private Vector3 BlastPoint(float s)
    {
        if (closestEnemyUnit != null) return closestEnemyUnit.Transform.Position;
        if (TargetToAttack != null) return TargetToAttack.Transform.Position;
        var at = Transform.Position;
        return new Vector3(at.X + s * SelfDefenseRange, 0f, at.Z) + World.Random.InsideUnitSphere() * 0.5f;
    }
}
