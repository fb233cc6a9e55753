/*
 * Tests how upgrade tracks change a unit: percentage and count bonuses, replaced helmets and
 * weapons, reshaped catapult parts, and the castle archers' bow. A track is a list of levels, and
 * the side's UpgradesLevels says which level counts. Most tests build a record from tracks and
 * pass it through Spawn, which assigns it and then applies bonuses and items. The catapult and
 * castle tests go through the match instead, so they also cover the spawning path.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Progression;
using Ramparts.Game.Units;
using Ramparts.Game.Units.Figures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class UpgradeTests
{
    private readonly KindsField field = new();

    [Fact]
    public void TwoTracksOfTwentyPercentMoreDamageMultiply()
    {
        var unit = Spawned<Warrior>(Track("Blade", (BonusParam.Damage, 20f)), Track("Whetstone", (BonusParam.Damage, 20f)));
        // Tracks compound: 10 × 1.2 × 1.2 = 14.4, where adding the percentages would give 14.
        Assert.Equal(10f * 1.2f * 1.2f, unit.AttackDamage, 4);
    }

    /// <summary>
    /// Bonuses are relative: a block chance of 10 with 50% becomes 15, not 60. The Cost row falls
    /// to the default arm below and shows that attack damage stays at 10.
    /// </summary>
    [Theory]
    [InlineData(BonusParam.Health, 50f, 150f)]
    [InlineData(BonusParam.BlockChance, 50f, 15f)]
    [InlineData(BonusParam.AttackSpeed, 25f, 1.25f)]
    [InlineData(BonusParam.DefenseRange, 50f, 3f)]
    [InlineData(BonusParam.Cost, 50f, 10f)]
    public void EachBonusGrowsItsOwnValueByItsPercentage(BonusParam param, float value, float expected)
    {
        var unit = SpawnedWith<Warrior>(u => u.BlockChance = 10f, Track("Track", (param, value)));
        var actual = param switch
        {
            BonusParam.Health => unit.MaxHitPoints,
            BonusParam.BlockChance => unit.BlockChance,
            BonusParam.AttackSpeed => unit.BaseAttackAnimationSpeed,
            BonusParam.DefenseRange => unit.SelfDefenseRange,
            _ => unit.AttackDamage,
        };
        Assert.Equal(expected, actual, 4);
    }

    [Fact]
    public void SpeedKeepsStrideAndGroundSpeedMatchedAndSizeLeavesTheSpacingAsMeasured()
    {
        // Immunity is given with a value of 0, so it is the presence of the bonus that counts, not
        // its size.
        var unit = Spawned<Warrior>(Track("Boots", (BonusParam.MoveSpeed, 50f)), Track("Growth", (BonusParam.Size, 20f), (BonusParam.ImmuneToStun, 0f)));
        Assert.Equal((1.5f, 1.5f), (unit.MoveSpeed, unit.MoveAnimationSpeed));
        Assert.Equal(new Vector3(1.2f), unit.Transform.LocalScale);
        // The width stays at 0.4 although the unit is drawn 1.2 times larger; scaled, it would be
        // 0.48.
        Assert.Equal(0.4f, unit.unitWidth, 4);
        Assert.True(unit.ImmuneToStun);
    }

    /// <summary>
    /// The result is cut to whole gold: 110 × 1.25 = 137.5 gives 137.
    /// </summary>
    [Theory]
    [InlineData(100, 125)]
    [InlineData(110, 137)]
    public void AMinersCartGrowsByAWholeShareOfItsGold(int carried, int expected)
    {
        var miner = SpawnedWith<Miner>(m => m.MaxGoldInCart = carried, Track("Cart", (BonusParam.MaxGoldInCart, 25f)));
        Assert.Equal(expected, miner.MaxGoldInCart);
    }

    [Fact]
    public void AMinersLevelWithBothBonusesOnlyMinesFaster()
    {
        // Both bonuses sit in one level. Mining speed wins and capacity stays at 100, although the
        // same 25% on its own would make it 125.
        var miner = SpawnedWith<Miner>(null, Track("Pick", (BonusParam.MiningSpeed, 50f), (BonusParam.MaxGoldInCart, 25f)));
        Assert.Equal((1.5f, 100), (miner.MiningSpeed, miner.MaxGoldInCart));
        // The animator must get the same speed as the miner, or the pick's animation would not
        // follow the upgrade.
        Assert.Equal(1.5f, miner.animator!.GetFloat(Miner.MiningSpeedParameter));
    }

    [Fact]
    public void TwoMoreMinionsOnThreeMakeFive()
    {
        // The minion bonus is a count to add, not a percentage: 3 + 2 = 5.
        var magician = SpawnedWith<Magician>(null, Track("Summoning", (BonusParam.MinionsCount, 2f)));
        Assert.Equal(5, magician.MaxMinionsCount);
    }

    [Fact]
    public void ASidesOwnHelmetBeatsTheUpgradeHelmetWhileTheWeaponComesFromTheUpgrade()
    {
        var catalog = UnitItemCatalog.Of(field.World);
        var helmets = Pieces(catalog, "Test.Helmet", ItemType.Helmet);
        var swords = Pieces(catalog, "Test.Sword", ItemType.Weapon);
        var custom = Piece("Test.GoldenHelmet", ItemType.Helmet);
        var record = Record(Track("Helmets", helmets), Track("Swords", swords));
        // Custom items are looked up by record, so the unit has to be spawned with this same
        // instance.
        field.Player.CustomUnitItems[record] = [custom];

        var unit = Spawn<Warrior>(record, WithHelmet);

        // Both tracks are at level 1, so without the custom piece Test.Helmet1 would be worn. The
        // sword has no custom rival and comes from its track.
        Assert.Equal(["Test.GoldenHelmet", "Test.Sword1"], WornPieces(unit).Order());
        // Exactly one Weapon may remain under the unit, and it must be the one the unit refers to;
        // a leftover old weapon would make Single fail.
        Assert.Same(unit.Weapon, unit.GameObject.GetComponentsInChildren<Weapon>().Single());
        Assert.Equal("Test.Sword1", unit.Weapon!.Name);
        Assert.Equal(KindsField.PlayerWeapons, unit.Weapon.GameObject.Layer);
    }

    [Fact]
    public void ALevelTheSideDoesNotListIsLevelZeroAndAUnitThatKeepsItsWeaponKeepsIt()
    {
        var catalog = UnitItemCatalog.Of(field.World);
        var helmets = Pieces(catalog, "Test.Helmet", ItemType.Helmet);
        var swords = Pieces(catalog, "Test.Sword", ItemType.Weapon);
        // The first track is built without the Track helper, so it gets no entry in UpgradesLevels
        // and counts as level 0.
        var record = Record(new UpgradeData { Name = "Unlisted", Levels = helmets }, Track("Swords", swords));

        var unit = Spawn<Warrior>(record, u => { WithHelmet(u); u.ReplaceWeaponWithUpgrade = false; });

        // Swords is at level 1, yet the unit keeps its built-in piece named Weapon because
        // ReplaceWeaponWithUpgrade is off.
        Assert.Equal(["Test.Helmet0", "Weapon"], WornPieces(unit).Order());
    }

    [Fact]
    public void CatapultLevelsReshapeItsPartsInPlaceAndLeaveItsSling()
    {
        // Registered here because the record below names its prefab and items by template name.
        UnitKindTemplates.Register(field.World);
        var record = new UnitData
        {
            Name = "Catapult", Type = UnitType.Catapult, Prefab = "Units.Catapult",
            Upgrades = [Level("Frame", "Items.CatapultFrame0", "Items.CatapultFrame3"), Level("Arm", "Items.CatapultArm0", "Items.CatapultArm1")],
        };

        var catapult = (Catapult)field.Match.SpawnUnit(field.Player, record, Vector3.Zero, Quaternion.Identity)!;
        field.Frames();

        // These sizes and the material belong to Items.CatapultFrame3 and Items.CatapultArm1, the
        // level 1 entries; changing those items means changing the numbers here.
        Assert.Equal(0.78f, Part(catapult, "Wheel FL").Transform.LocalScale.X, 3);
        Assert.Equal("Gold", Part(catapult, "Stop beam").Material.Name);
        Assert.Equal(1.8f, Part(catapult, "Arm").Transform.LocalScale.Z, 3);
        Assert.Equal("Sling", catapult.Weapon!.Name);
    }

    [Fact]
    public void ACastlesArchersTakeTheirRecordsTracksAtTheSidesLevels()
    {
        UnitKindTemplates.Register(field.World);
        CastleTemplates.Register(field.World.Templates);
        var content = GameDataManager.Get(field.World).Content;
        var bow = content.FindUpgrade("Archer Bow")!;
        // The level is set before the tower is spawned, so the archers are created with it already
        // in force.
        field.Player.UpgradesLevels[bow] = 3;
        field.Player.TowerPrefab = field.World.Templates.Get(CastleTemplates.Stone);

        var castle = field.Match.SpawnTower(field.Player, new Vector3(-30f, 0f, 0f), Quaternion.Identity, 1f)!;
        field.Frames();

        var archer = Assert.IsType<TowerArcher>(castle.Archers[0]);
        // The expected damage is worked out from the game's own data, so rebalancing does not
        // break the test. A bonus of 30, for example, would multiply the base by 1.3.
        Assert.Equal(content.TowerData.ArchersDamage * (1f + bow.Levels[3].Bonuses[BonusParam.Damage] / 100f), archer.AttackDamage, 3);
        var sling = Assert.IsType<ThrowingWeapon>(archer.Weapon);
        Assert.Equal("Items.Bow3", sling.Name);
        Assert.Equal((false, true, KindEffects.CastleArrow), (sling.useBallistics, sling.useCorrection, sling.projectilePrefab));
    }

    /// <summary>
    /// Parts and PartNames share one order, so a part is found by the index of its name. An unknown
    /// name gives -1 and the lookup fails.
    /// </summary>
    private static MeshRenderer Part(Catapult catapult, string name) =>
        catapult.Parts[Array.IndexOf(CatapultFigureBuilder.PartNames, name)].GetComponent<MeshRenderer>()!;

    private UpgradeData Track(string name, params (BonusParam Param, float Value)[] bonuses) => field.Track(field.Player, name, bonuses);

    /// <summary>
    /// Puts the side at level 1 of the track, so the array needs at least two levels for the choice
    /// to exist.
    /// </summary>
    private UpgradeData Track(string name, UpgradeLevel[] levels)
    {
        var track = new UpgradeData { Name = name, Levels = levels };
        field.Player.UpgradesLevels[track] = 1;
        return track;
    }

    /// <summary>
    /// Makes a two-level track of item names with the side at level 1, so the second name is the
    /// one applied.
    /// </summary>
    private UpgradeData Level(string name, string level0, string chosen)
    {
        var track = new UpgradeData { Name = name, Levels = [new UpgradeLevel { ObjectPrefab = level0 }, new UpgradeLevel { ObjectPrefab = chosen }] };
        field.Player.UpgradesLevels[track] = 1;
        return track;
    }

    private TUnit Spawned<TUnit>(params UpgradeData[] tracks) where TUnit : BattleUnit, new() => SpawnedWith<TUnit>(null, tracks);

    /// <summary>
    /// Unlike Spawn alone, runs a frame step afterwards, so values settled at start-up are ready to
    /// check.
    /// </summary>
    private TUnit SpawnedWith<TUnit>(Action<TUnit>? configure, params UpgradeData[] tracks) where TUnit : BattleUnit, new()
    {
        var unit = Spawn(Record(tracks), configure);
        field.Frames();
        return unit;
    }

    /// <summary>
    /// The order matters: the record must be assigned before ApplyUpgrades and SetItems, which work
    /// from it. No frames run here, so callers see the state right after the items are put on.
    /// </summary>
    private TUnit Spawn<TUnit>(UnitData record, Action<TUnit>? configure = null) where TUnit : BattleUnit, new()
    {
        var unit = field.Unit(field.Player, Vector3.Zero, configure);
        unit.Data = record;
        unit.ApplyUpgrades();
        unit.SetItems();
        return unit;
    }

    private static UnitData Record(params UpgradeData[] tracks) => new() { Name = "Soldier", Upgrades = tracks };

        /// <summary>
        /// Registers two pieces, named with the suffixes 0 and 1, and returns levels that refer to
        /// them by name. The level applied can thus be read from the name of the worn piece.
        /// </summary>
        private static UpgradeLevel[] Pieces(UnitItemCatalog catalog, string name, ItemType slot)
    {
        catalog.Register(Piece(name + "0", slot));
        catalog.Register(Piece(name + "1", slot));
        return [new UpgradeLevel { ObjectPrefab = name + "0" }, new UpgradeLevel { ObjectPrefab = name + "1" }];
    }

    /// <summary>
    /// A weapon piece gets a trigger box and a Weapon component; other slots get a plain UnitItem
    /// marked with the slot.
    /// </summary>
    private static UnitItemTemplate Piece(string name, ItemType slot) => new(slot, new Template(name, world =>
    {
        var piece = world.CreateObject(name);
        if (slot != ItemType.Weapon) piece.AddComponent<UnitItem>().Type = slot;
        else
        {
            piece.AddComponent<BoxCollider>().IsTrigger = true;
            piece.AddComponent<Weapon>();
        }
        return piece;
    }));

    /// <summary>
    /// Gives the unit a helmet on its skeleton to begin with, so there is a piece for the upgrade
    /// to replace.
    /// </summary>
    private static void WithHelmet(BattleUnit unit) =>
        KindsField.Child(unit.World, unit.skeleton!, "Helmet", new Vector3(0f, 0.9f, 0f)).AddComponent<UnitItem>().Type = ItemType.Helmet;

    /// <summary>
    /// Weapons are listed too, since a Weapon counts as a UnitItem. The order follows the
    /// hierarchy, so callers sort before comparing.
    /// </summary>
    private static List<string> WornPieces(BattleUnit unit) => unit.GameObject.GetComponentsInChildren<UnitItem>().Select(i => i.Name).ToList();
}
