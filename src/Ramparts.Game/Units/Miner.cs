using System.Numerics;
using Ramparts.Game.Progression;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Game.Services.Utilities;

namespace Ramparts.Game.Units;

/// <summary>
/// The miner earns its side's gold: it walks to the nearest free mine, sets its cart down beside it, fills it in
/// five pick strikes, brings it to its castle's spawn point and unloads, and goes back. Steered by the player it
/// mines or strikes on the buttons. The routine lives in the per-frame step (Miner.Routine.cs).
/// </summary>
public partial class Miner : BattleUnit
{
    public const string MiningSpeedParameter = "MiningAnimationSpeed";
    /// <summary>The cart's bool that turns its wheels.</summary>
    public const string CartMoveParameter = "Move";

    /// <summary>Fullness added by one pick strike.</summary>
    public const float goldPerHit = 0.2f;

    public Cart? Cart;
    /// <summary>Placed at each pick strike.</summary>
    public Template? hitParticlesPrefab;
    /// <summary>Mining animation speed; the only control of the mining rate.</summary>
    public float MiningSpeed = 1f;
    /// <summary>Gold delivered by one full cart.</summary>
    public int MaxGoldInCart = 100;
    public List<AudioClip> pickHitSounds = new();
    public List<AudioClip> unloadGoldSounds = new();
    /// <summary>The rising "+N" at unloading.</summary>
    public Template? goldPopupPrefab;
    public float goldTextSize = 0.5f;
    public Color goldTextColor = new(1f, 0.85f, 0.2f);

    protected internal Animator? cartAnimator;
    protected internal Mine? targetMine;
    protected internal Vector3 cartStartPosition;

    private float packFullness;
    private string goldText = "";
    private int goldTextFor = -1;

    /// <summary>The mine whose volume the miner stands in, if any.</summary>
    public Mine? closestMine { get; private set; }
    /// <summary>Set when the cart fills up; cleared by unloading.</summary>
    public bool IsFull { get; private set; }
    /// <summary>The mine the miner works for.</summary>
    public Mine? TargetMine => targetMine;

    /// <summary>Raised after each strike that added gold, with the new fullness.</summary>
    public event Action<Miner, float> GoldMined = delegate { };

    /// <summary>Cart fullness in [0, 1]: the heap, the bar, the glitter; reaching 1 frees the mine for others.</summary>
    public float PackFullness
    {
        get => packFullness;
        set
        {
            packFullness = Math.Clamp(value, 0f, 1f);
            ShowFullness();
            if (packFullness >= 1f && !IsFull) FillUp();
            Cart?.FullnessBar?.UpdateValue(packFullness);
        }
    }

    public void SetMiningSpeed(float s)
    {
        MiningSpeed = s;
        animator?.SetFloat(MiningSpeedParameter, s);
    }

    /// <summary>Among the match's free mines, the nearest; the first one on a tie.</summary>
    public Mine? FindClosestMine()
    {
        var mines = Match?.Mines;
        if (mines == null) return null;
        Mine? best = null;
        var bestDistance = float.MaxValue;
        foreach (var mine in mines)
        {
            if (mine == null || !mine.isFree) continue;
            var d = Vector3.DistanceSquared(mine.Transform.Position, Transform.Position);
            if (d < bestDistance) (best, bestDistance) = (mine, d);
        }
        return best;
    }

    public void MoveToClosestMine()
    {
        targetMine = FindClosestMine();
        if (targetMine == null) return;
        PointToMove = targetMine.Transform.Position;
        CurrentState = UnitState.Move;
    }

    public void MoveToTower()
    {
        if (SpawnPoint() is not { } home) return;
        PointToMove = home.Position;
        CurrentState = UnitState.Move;
    }

    /// <summary>Starts hacking: the mine is taken (a steered miner holds none), the cart is set down and the miner turns to the mine.</summary>
    public void Mine()
    {
        if (!Selected) targetMine?.TryAddMiner(this);
        else if (targetMine != null)
        {
            targetMine.TryRemoveMiner(this);
            targetMine = null;
        }
        if (closestMine != null) Transform.Rotation = MathUtil.Euler(0f, closestMine.Transform.EulerAngles.Y, 0f);
        SetCartTaken(false);
        CurrentState = UnitState.Mine;
    }

    /// <summary>Animation event at each strike of the pick: gold, but only at a mine and while mining.</summary>
    public void PickHit()
    {
        if (closestMine == null) return;
        PlayOneOf(pickHitSounds);
        if (CurrentState != UnitState.Mine) return;
        Spark(closestMine);
        if (IsFull) return;
        PackFullness += goldPerHit;
        GoldMined(this, PackFullness);
    }

    /// <summary>Gives the side the cart's gold (its fullness of <see cref="MaxGoldInCart"/>, truncated) and shows "+N" over the cart.</summary>
    public void UnloadGold()
    {
        if (PackFullness <= 0f) return;
        PlayOneOf(unloadGoldSounds);
        var gold = (int)(PackFullness * MaxGoldInCart);
        IsFull = false;
        if (Owner != null) Owner.Gold = Saturating.Add(Owner.Gold, gold);
        ShowGold(gold);
        PackFullness = 0f;
        CurrentState = UnitState.Move;
    }

    public override void ApplyUpgrades()
    {
        base.ApplyUpgrades();
        if (Data == null) return;
        foreach (var track in Data.Upgrades)
        {
            if (LevelOf(track) is not { } level) continue;
            // A level that carries both applies only the mining speed.
            if (level.TryGetBonus(BonusParam.MiningSpeed, out var speed)) SetMiningSpeed(MiningSpeed * (1f + speed / 100f));
            else if (level.TryGetBonus(BonusParam.MaxGoldInCart, out var more)) MaxGoldInCart += (int)(more * MaxGoldInCart / 100f);
        }
    }

    public override void SetItems()
    {
        ReplaceWeaponWithUpgrade = true;
        base.SetItems();
        FindCart();
    }

    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Miner;
        // The spawner finds the cart again after dressing; a miner placed without it has its template's cart.
        FindCart();
    }

    // Replaces the base enable step.
    protected override void OnEnable() => SetMiningSpeed(MiningSpeed);

    protected override void Start()
    {
        base.Start();
        Cart?.FullnessBar?.SetMaxValue(1f);
        PackFullness = 0f;
        IsFull = false;
        targetMine = FindClosestMine();
    }

    /// <summary>Removal: the cart goes too, wherever it lies.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Cart != null && !Cart.GameObject.IsDestroyed) World.Destroy(Cart.GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(global::Ramparts.Game.Units.Mine.VolumeTag) || other.GetComponentInParent<Mine>(includeInactive: true) is not { } mine) return;
        closestMine = mine;
        RaiseMovedCloseToObject(mine.GameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(global::Ramparts.Game.Units.Mine.VolumeTag) || other.GetComponentInParent<Mine>(includeInactive: true) is not { } mine) return;
        RaiseMovedAwayFromObject(mine.GameObject);
        if (closestMine == mine) closestMine = null;
    }

    private void Spark(Mine mine)
    {
        if (hitParticlesPrefab == null) return;
        var at = (Weapon?.HitPoint ?? Transform).Position;
        EffectPool.Of(World).Spawn(hitParticlesPrefab, at).Transform.SetParent(mine.Transform);
    }

    private Transform? SpawnPoint() => Owner?.Tower?.unitSpawnPoint;
}
