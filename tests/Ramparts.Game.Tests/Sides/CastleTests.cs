/*
 * Follows a castle through a match: its look under damage, its income, its watch for enemies, its
 * upgrades, its hero's clothes, its fall and the booster button its hits bring up. Each test
 * places a castle on a SiegeField, runs frames so that it starts, then acts on it and lets
 * measured time pass. Damage goes through HitRouting, as weapon hits or explosions, and not
 * straight into the hit points. Records, skins and the game mode are set before the castle is
 * created, because it reads them while starting.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Tests.Sides;

public sealed class CastleTests
{
    /// <summary>
    /// xUnit creates the class anew for every case, so each one gets an untouched field.
    /// </summary>
    private readonly SiegeField siege = new();

    /// <summary>
    /// With 1000 hit points, 499 damage leaves 501, still above half, while 500 leaves exactly half
    /// and already counts as broken. At 999 one point is left; only zero makes a ruin, and a ruin
    /// has no battlements to show.
    /// </summary>
    [Theory]
    [InlineData(0f, "Whole", "Whole battlements")]
    [InlineData(499f, "Whole", "Whole battlements")]
    [InlineData(500f, "Broken", "Broken battlements")]
    [InlineData(999f, "Broken", "Broken battlements")]
    [InlineData(1000f, "Ruin", null)]
    public void TheCastleLooksWholeAboveHalfItsHitPointsBrokenDownToZeroAndRuinedWithoutBattlementsAtZero(float damage, string body, string? visor)
    {
        var castle = siege.Castle(siege.Player, -30f);
        siege.Frames();

        HitRouting.WeaponHit(castle, damage, castle.Transform.Position, null);

        Assert.Equal(body, castle.spriteRenderer!.Look!.Name);
        Assert.Equal(visor, castle.visorRenderer!.Look?.Name);
        // Exactly one look may be active, so the earlier one has to be switched off when the next
        // appears.
        Assert.Equal([body], castle.spriteRenderer.Looks.Where(l => l.ActiveSelf).Select(l => l.Name));
    }

    [Fact]
    public void BlastsBreakTheCastlesLookToo()
    {
        var castle = siege.Castle(siege.Player, -30f);
        siege.Frames();

        // Leaves 400 of 1000, below half, by way of the explosion path.
        HitRouting.ExplosionHit(castle, 600f, castle.Transform.Position, null);

        Assert.Equal("Broken", castle.spriteRenderer!.Look!.Name);
    }

    /// <summary>
    /// The base is 20 per ten seconds. A bonus of 1.5 gold per second adds 1.5 × 10 = 15, which
    /// makes 35.
    /// </summary>
    [Theory]
    [InlineData(0f, 20)]
    [InlineData(1.5f, 35)]
    public void TheCastlePaysItsBaseAndTreasuryIncomeEveryTenSecondsWithAPopup(float bonus, int payment)
    {
        var treasury = SiegeField.Track("Treasury", "", (BonusParam.GoldPerSecond, bonus));
        var record = SiegeField.Record(upgrades: [SiegeField.Track("Walls"), SiegeField.Track("Gate"), treasury]);
        var castle = siege.Castle(siege.Player, -30f, record);
        siege.Frames();
        var paid = new List<int>();
        siege.Player.GoldChanged += paid.Add;

        // Stops just short of the first payment. The next 10.2 seconds reach 20.1 in total, enough
        // for the second payment but not a third.
        siege.Seconds(9.9);
        Assert.Empty(paid);
        siege.Seconds(10.2);

        // GoldChanged reports the side's total and not the amount added, so the second value is
        // double the first; the popup below shows the single payment.
        Assert.Equal([payment, 2 * payment], paid);
        Assert.Contains($"+{payment}", siege.Field.ShownNumbers());
    }

    /// <summary>
    /// The limit itself is outside: at exactly 30 the enemy is not seen yet.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(29.9f, true)]
    public void TheWatchSeesEnemiesCloserThanThirtyAlongTheField(float distance, bool nearby)
    {
        var castle = siege.Castle(siege.Player, -30f);
        var kind = SiegeField.Kind("Raider");
        // With z = 3 the straight distance in the second case is about 30.05, yet the enemy must
        // be seen: only the distance along X counts.
        var enemy = siege.Spawn(siege.Enemy, kind, new Vector3(-30f + distance, 0f, 3f));
        // Keeps the raider from walking, which would change the distance under test.
        enemy.OverrideControl = true;

        siege.Seconds(1.1);

        Assert.Equal(nearby, castle.EnemyNearby);
    }

    [Fact]
    public void HealthAndArmourUpgradesRaiseTheRecordsValuesByTheirPercentages()
    {
        // Bonuses are percentages of the record's values: 1000 × 1.2 = 1200 hit points and 5 × 1.4
        // = 7 armour.
        var record = SiegeField.Record(hitPoints: 1000f, armour: 5f, upgrades:
        [
            SiegeField.Track("Walls", "", (BonusParam.Health, 20f)),
            SiegeField.Track("Gate", "", (BonusParam.Armour, 40f)),
        ]);
        var castle = siege.Castle(siege.Player, -30f, record);
        siege.Frames();

        Assert.Equal(1200f, castle.MaxHitPoints, 3);
        // The castle also starts full at the raised maximum, not at the record's 1000.
        Assert.Equal(1200f, castle.CurrentHitPoints, 3);
        Assert.Equal(7f, castle.MaxArmour, 3);
    }

    /// <summary>
    /// The flag decides between the treasury level's helmet and the skin's own. The cape always
    /// comes from the skin, and a blank cape name leaves the hero without one.
    /// </summary>
    [Theory]
    [InlineData(true, "", "Items.HeroHelmet2", null)]
    [InlineData(false, "Items.HeroCape.Fur", "Items.HeroHelmet.Viking", "Items.HeroCape.Fur")]
    public void TheTreasuryLevelOrTheSkinDressesTheHero(bool helmetFromUpgrade, string cape, string helmet, string? capeWorn)
    {
        var treasury = SiegeField.Track("Treasury", "Items.HeroHelmet2", (BonusParam.GoldPerSecond, 1f));
        siege.Player.HeroSkin = new HeroSkinData { UseHelmetFromUpgrade = helmetFromUpgrade, Helmet = "Items.HeroHelmet.Viking", Cape = cape };
        var castle = siege.Castle(siege.Player, -30f, SiegeField.Record(upgrades: [SiegeField.Track("Walls"), SiegeField.Track("Gate"), treasury]));
        siege.Frames();

        var worn = Worn(castle.hero!);
        // Single also proves that the new helmet replaced the old one instead of being worn on top
        // of it.
        Assert.Equal(helmet, worn.Single(p => p.Type == ItemType.Helmet).Name);
        Assert.Equal(capeWorn, worn.SingleOrDefault(p => p.Type == ItemType.Cape)?.Name);
    }

    [Fact]
    public void AHelmetThatIsNotThereLeavesTheHeroAsHeWasAndSaysSo()
    {
        var treasury = SiegeField.Track("Treasury", "Items.NoSuchHelmet", (BonusParam.GoldPerSecond, 1f));
        var castle = siege.Castle(siege.Player, -30f, SiegeField.Record(upgrades: [SiegeField.Track("Walls"), SiegeField.Track("Gate"), treasury]));
        siege.Frames();

        // The old helmet may only come off once the new one is found; here the lookup fails, so it
        // stays and one warning is logged.
        Assert.Equal("Helmet", Worn(castle.hero!).Single(p => p.Type == ItemType.Helmet).Name);
        Assert.Equal(1, siege.World.Log.WarningCount);
    }

    [Fact]
    public void TheFallenCastleLosesItsArchersAndHeroAndSinksAwaySlowlyAtFirst()
    {
        var castle = siege.Castle(siege.Player, -30f);
        siege.Frames();
        // Two sheltered units put an archer on the walls, so there is one to lose when the castle
        // falls.
        castle.CoverUnit(siege.Spawn(siege.Player, SiegeField.Kind("A"), Vector3.Zero));
        castle.CoverUnit(siege.Spawn(siege.Player, SiegeField.Kind("B"), Vector3.Zero));
        var deaths = 0;
        castle.Died += _ => deaths++;

        HitRouting.WeaponHit(castle, 2000f, castle.Transform.Position, null);
        // A hit on a castle that has already fallen must not raise Died again.
        HitRouting.WeaponHit(castle, 2000f, castle.Transform.Position, null);
        Assert.Equal(1, deaths);
        Assert.All(castle.Archers, a => Assert.False(a.GameObject.ActiveSelf));
        Assert.False(castle.hero!.ActiveSelf);
        // It holds in its dust for a moment, then goes down faster and faster: an eighth of the way at half time.
        siege.Seconds(Sinking.CastleDuration / 2);
        // The depth grows with the cube of time, 0.5³ = 0.125, and is compared to the nearest
        // whole unit.
        Assert.Equal(Sinking.Depth / 8, castle.Transform.LocalPosition.Y, 0);
        // The extra 0.05 seconds carry the clock past the end of the sinking, when the object is
        // removed.
        siege.Seconds(Sinking.CastleDuration / 2 + 0.05);

        Assert.True(castle.IsDestroyed);
    }

    [Fact]
    public void HitsOnThePlayersCastleShowTheAdvertisementBoosterUntilThirtySecondsAfterTheLast()
    {
        var button = AdButton();
        var castle = siege.Castle(siege.Player, -30f);
        siege.Frames();

        HitRouting.WeaponHit(castle, 1f, castle.Transform.Position, null);
        Assert.True(button.ActiveSelf);
        siege.Seconds(20);
        // Restarts the thirty seconds. The next check comes 49 seconds after the first hit but
        // only 29 after this one, and the last at 30.1.
        HitRouting.WeaponHit(castle, 1f, castle.Transform.Position, null);
        siege.Seconds(29);
        Assert.True(button.ActiveSelf);
        siege.Seconds(1.1);

        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// Each case breaks one condition only: the enemy's castle in a campaign, then the player's own
    /// castle online.
    /// </summary>
    [Theory]
    [InlineData(false, GameModeType.Campaign)]
    [InlineData(true, GameModeType.Online)]
    public void TheEnemysCastleAndTheOnlinePlayersNeverShowIt(bool playersCastle, GameModeType mode)
    {
        var button = AdButton();
        GameDataManager.Get(siege.World).GameMode = mode;
        var castle = siege.Castle(playersCastle ? siege.Player : siege.Enemy, playersCastle ? -30f : 30f);
        siege.Frames();

        HitRouting.WeaponHit(castle, 1f, castle.Transform.Position, null);

        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// Puts a hidden button on a UIManager in the world, so that finding it active later can only
    /// come from a hit. Both tests call it before they build the castle.
    /// </summary>
    private GameObject AdButton()
    {
        var button = siege.World.CreateObject("Booster for an advertisement");
        button.SetActive(false);
        siege.World.CreateObject("Battle screen").AddComponent<UIManager>().WatchAddForBoosterButton = button;
        return button;
    }

    /// <summary>
    /// Collects the pieces from the hero's whole hierarchy, since they hang on child objects.
    /// </summary>
    private static List<UnitItem> Worn(GameObject hero)
    {
        var pieces = new List<UnitItem>();
        hero.GetComponentsInChildren(pieces);
        return pieces;
    }
}
