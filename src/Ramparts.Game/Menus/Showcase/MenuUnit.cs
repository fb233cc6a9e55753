using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Units;
using Ramparts.Platform.Animation;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Menus;

/// <summary>
/// A figure of the main menu's showcase: one unit kind dressed in the player's upgrade levels, or (as a subclass)
/// the castle or the catapult. A kind the player has not unlocked stands see-through and frozen, and cannot be tapped.
/// </summary>
public class MenuUnit : Component
{
    public ParticleSystem? upgradeParticles;
    public GameObject? shadow;
    /// <summary>The figure's unit kind; none for the castle.</summary>
    public UnitData? Data;
    /// <summary>The pieces the figure wears, replaced as upgrades are bought.</summary>
    public List<UnitItem> Items = new();
    public Animator? animator;
    /// <summary>Given to every part of a locked figure.</summary>
    public Material? TransparentMaterial;

    private Vector3 startScale = Vector3.One;
    // The scale of each slot's own piece, so that a piece replaced again is not scaled twice.
    private readonly Dictionary<int, Vector3> slotScales = new();

    private const string ActiveTrigger = "Active";

    public bool Locked { get; private set; }

    protected override void Awake() => startScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        animator = GetComponent<Animator>();
        if (animator != null)
        {
            animator.SetBool("Idle", true);
            if (animator.HasParameter(ActiveTrigger)) animator.SetBool(ActiveTrigger, false);
        }
        upgradeParticles?.GameObject.SetActive(false);
        shadow?.SetActive(!Locked);
    }

    // The shadow lies on the stage beside the figure, so it goes and comes with it.
    protected override void OnDisable() => shadow?.SetActive(false);

    protected override void Start()
    {
        SetUpgrades(false);
        SetLocked();
    }

    /// <summary>Dresses the figure in the player's current levels; after a purchase it also celebrates.</summary>
    public virtual void SetUpgrades(bool justUpgraded)
    {
        if (justUpgraded) Celebrate();
        if (Data == null) return;
        foreach (var track in Data.Upgrades) Dress(track, LevelOf(track));
    }

    public void SetLocked()
    {
        if (Data == null) return;
        var index = IndexOf(GameDataManager.Get(World).MainUnitsData.Units, Data);
        var locked = PlayerDataManager.Get(World).UnitsLocked;
        Locked = index >= 0 && index < locked.Length && locked[index];
        shadow?.SetActive(!Locked);
        if (!Locked) return;
        if (animator != null) animator.Speed = 0f;
        if (GetComponent<Collider>() is { } volume) volume.Enabled = false;
        if (GetComponent<ObjectButton>() is { } button) button.Enabled = false;
        if (TransparentMaterial != null) MakeSeeThrough(TransparentMaterial);
    }

    /// <summary>The player's level of a track, kept inside the track.</summary>
    protected int LevelOf(UpgradeData track)
    {
        var index = IndexOf(GameDataManager.Get(World).UpgradesData.Upgrades, track);
        var levels = PlayerDataManager.Get(World).UpgradesLevels;
        var level = index >= 0 && index < levels.Length ? levels[index] : 0;
        return Math.Clamp(level, 0, Math.Max(0, track.Levels.Count - 1));
    }

    protected void Celebrate()
    {
        if (upgradeParticles != null)
        {
            upgradeParticles.GameObject.SetActive(true);
            upgradeParticles.Play();
        }
        // The figures' clip sets have no celebration of their own; the sparks are the upgrade's effect.
        if (animator == null || !animator.HasParameter(ActiveTrigger)) return;
        animator.ResetTrigger(ActiveTrigger);
        animator.SetTrigger(ActiveTrigger);
    }

    private void Dress(UpgradeData track, int level)
    {
        if (track.Levels.Count == 0) return;
        var catalog = UnitItemCatalog.Of(World);
        if (catalog.Find(track.Levels[0].ObjectPrefab) is { } slot) ReplaceItem(slot.Type, catalog.Find(track.Levels[level].ObjectPrefab));
        // A level's size is complete in itself: it scales the figure as it stood at the start, never the last size.
        if (track.Levels[level].TryGetBonus(BonusParam.Size, out var size)) Transform.LocalScale = startScale * (1f + size / 100f);
    }

    private void ReplaceItem(ItemType type, UnitItemTemplate? piece)
    {
        var at = Items.FindIndex(item => item.Type == type);
        if (at < 0 || piece == null) return;
        var old = Items[at];
        var place = old.Transform;
        if (!slotScales.TryGetValue(at, out var slotScale)) slotScales[at] = slotScale = place.LocalScale;
        var copy = World.Instantiate(piece.Template, place.Position, place.Rotation, place.Parent);
        copy.Transform.LocalScale *= slotScale;
        Items[at] = copy.GetComponent<UnitItem>() ?? copy.AddComponent<UnitItem>();
        Items[at].Type = type;
        World.Destroy(old.GameObject);
        if (TransparentMaterial != null && Locked) MakeSeeThrough(TransparentMaterial);
    }

    private void MakeSeeThrough(Material material)
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(true)) renderer.SetAllMaterials(material);
    }

    private static int IndexOf<T>(IReadOnlyList<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }
}
