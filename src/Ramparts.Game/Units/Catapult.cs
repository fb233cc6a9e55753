using System.Numerics;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Units;

/// <summary>
/// The catapult: a siege engine pushed by its crew. It throws stones that burst into blasts where they land, at its
/// target when that is within 1.25 × its range along the field and straight ahead otherwise. Its upgrades reshape
/// its own parts instead of swapping pieces; the crew wear the side's colour, the engine keeps its own.
/// </summary>
public class Catapult : BattleUnit
{
    /// <summary>A target farther than this many ranges along the field gets a throw straight ahead.</summary>
    public const float TargetedThrowReach = 1.25f;

    /// <summary>The catapult's own replaceable parts, in the order the upgrade templates follow.</summary>
    public UnitItem[] Parts = [];
    /// <summary>The crew figures; each has the bools "Idle", "Move", "Death" and the float "MoveAnimationSpeed".</summary>
    public Animator[] crewmenAnimators = [];
    /// <summary>The stone resting in the bucket, shown and hidden by the throwing animation.</summary>
    public GameObject? projectile;
    /// <summary>The throwing animation's speed.</summary>
    public float shootingSpeed = 0.5f;
    /// <summary>One is played as the arm is wound back.</summary>
    public List<AudioClip> reloadingSounds = new();

    protected override void Awake()
    {
        base.Awake();
        Type = UnitType.Catapult;
        Weapon?.SetCollider(false);
    }

    // Replaces the base enable step: the engine throws at its own pace, whatever its attack speed.
    protected override void OnEnable() => animator?.SetFloat(UnitAnimatorParameters.AttackAnimationSpeed, shootingSpeed);

    protected override void Start()
    {
        base.Start();
        animator?.SetFloat(UnitAnimatorParameters.AttackAnimationSpeed, shootingSpeed);
    }

    protected override void Update()
    {
        base.Update();
        if (!IsAlive) return;
        if (Selected) FollowShootButton();
        MoveCrew(CurrentState is UnitState.Move or UnitState.Run);
    }

    /// <summary>Animation event at the throw.</summary>
    public void Shoot()
    {
        if (Weapon is not ThrowingWeapon sling) return;
        TargetToAttack ??= closestEnemyUnit;
        if (TargetToAttack is { } target && HorizontalDistance(target.Transform.Position) <= SelfDefenseRange * TargetedThrowReach)
        {
            Facing.Towards(Transform, target.Transform.Position.X);
            sling.Fire(target.Transform);
        }
        else
        {
            sling.Fire(null);
        }
    }

    public void ShowProjectile() => projectile?.SetActive(true);

    public void HideProjectile() => projectile?.SetActive(false);

    /// <summary>Animation event as the arm is wound back: the creak of reloading. The engine never damages by contact.</summary>
    public override void WeaponStartHit() => PlayOneOf(reloadingSounds);

    /// <summary>The crew dress in the side's custom pieces; each upgrade level reshapes the catapult's parts in place.</summary>
    public override void SetItems()
    {
        ReplaceWeaponWithUpgrade = false;
        DressCrew();
        if (Data == null) return;
        var catalog = UnitItemCatalog.Of(World);
        foreach (var track in Data.Upgrades)
            if (LevelOf(track) is { } level && catalog.Find(level.ObjectPrefab) is { Type: ItemType.CatapultUpgrade } shape) Reshape(shape.Template);
    }

    /// <summary>The crew take the side's colour; the engine keeps its own colours.</summary>
    public override void SetColor(Color c)
    {
        if (healthBar?.BarRenderer is BarRenderer bar && Owner?.HealtBarMaterial is { } look) bar.FillColor = look.Color;
        foreach (var crewman in crewmenAnimators)
        {
            if (crewman.GetComponent<Figures.FigureParts>() is not { } figure) continue;
            foreach (var part in figure.BodyParts) part.SetAllMaterials(c == Color.Clear ? part.Material : new Material(part.Material) { Color = c });
        }
    }

    protected override void OnDied()
    {
        base.OnDied();
        foreach (var crewman in crewmenAnimators)
        {
            crewman.SetBool(UnitAnimatorParameters.StateBool(UnitState.Idle), false);
            crewman.SetBool(UnitAnimatorParameters.StateBool(UnitState.Move), false);
            crewman.SetBool(UnitAnimatorParameters.StateBool(UnitState.Death), true);
            crewman.SetFloat(UnitAnimatorParameters.MoveAnimationSpeed, 0f);
        }
    }

    private void FollowShootButton()
    {
        if (UserIntentIs(ShootButtonDown))
        {
            if (CurrentState != UnitState.Attack) CurrentState = UnitState.Attack;
        }
        // Letting go cuts the throw at once, before its release.
        else if (CurrentState == UnitState.Attack)
        {
            CurrentState = UnitState.Idle;
        }
    }

    private void MoveCrew(bool walking)
    {
        var speed = walking ? currentMoveAnimationSpeed : 0f;
        foreach (var crewman in crewmenAnimators)
        {
            crewman.SetBool(UnitAnimatorParameters.StateBool(UnitState.Idle), !walking);
            crewman.SetBool(UnitAnimatorParameters.StateBool(UnitState.Move), walking);
            crewman.SetFloat(UnitAnimatorParameters.MoveAnimationSpeed, speed);
        }
    }

    private void DressCrew()
    {
        if (Data == null || Owner == null || !Owner.CustomUnitItems.TryGetValue(Data, out var custom)) return;
        var pieces = new List<UnitItem>();
        foreach (var crewman in crewmenAnimators) crewman.GameObject.GetComponentsInChildren(pieces);
        foreach (var piece in pieces)
            foreach (var item in custom)
                if (item.Type == piece.Type) { ReplacePiece(piece, item.Template); break; }
    }

    // The level's template is built out of sight only to read its parts, then removed.
    private void Reshape(Template template)
    {
        var holder = World.CreateObject("Catapult upgrade reading");
        holder.SetActive(false);
        var shape = World.Instantiate(template, Vector3.Zero, Quaternion.Identity, holder.Transform).GetComponent<CatapultUpgrade>();
        // A level leaves the parts it has no entry for as they are: the frame's and the arm's tracks share the list.
        if (shape != null)
            for (var j = 0; j < shape.Parts.Length && j < Parts.Length; j++) TakeShape(Parts[j], shape.Parts[j]);
        World.Destroy(holder);
    }

    private static void TakeShape(UnitItem? part, UnitItem? shape)
    {
        if (part?.GetComponent<MeshRenderer>() is not { } own || shape?.GetComponent<MeshRenderer>() is not { } model) return;
        own.Mesh = model.Mesh;
        own.Materials = model.Materials;
        // A primitive's shape is its size: the part takes the model's size where it stands.
        part!.Transform.LocalScale = shape!.Transform.LocalScale;
    }

    private float HorizontalDistance(Vector3 point)
    {
        var offset = point - Transform.Position;
        return new Vector2(offset.X, offset.Z).Length();
    }
}
