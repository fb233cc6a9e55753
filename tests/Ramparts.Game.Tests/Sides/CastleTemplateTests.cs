/*
 * Holds the shipped game data against the castle templates built in code. One test looks up every
 * template name the data mentions, one instantiates each castle style and checks its parts and
 * their placement, and one loads the showcase scene and expects a silent log. Content and
 * templates must be registered in the world before a castle is instantiated, because the castle
 * takes its data and parts from them.
 */
using System.Numerics;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes.Drill;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Game.Tests.Content;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Physics;

namespace Ramparts.Game.Tests.Sides;

public sealed class CastleTemplateTests
{
    /// <summary>
    /// Shared by all the tests here, so none of them may change it.
    /// </summary>
    private static readonly GameContent Shipped = ShippedData.Content;

    [Fact]
    public void EveryCastleHelmetAndCapeTheDataNamesIsBuilt()
    {
        var templates = new TemplateLibrary();
        CastleTemplates.Register(templates);
        var income = Shipped.TowerData.Upgrades[TowerData.IncomeTrackIndex];
        // Gathers the names from the tower styles, the tower and income upgrade levels and the
        // hero skins. Blank names are dropped, as there is no template to look up for them.
        var named = Shipped.TowersStyle.TowersPrefabs
            .Concat(Shipped.TowerUpgrade.Levels.Select(l => l.ObjectPrefab))
            .Concat(income.Levels.Select(l => l.ObjectPrefab))
            .Concat(Shipped.HeroSkinsData.HeroSkins.SelectMany(s => new[] { s.Helmet, s.Cape, s.Tower }))
            .Where(name => name.Length > 0);

        Assert.All(named, name => Assert.True(templates.TryGet(name, out _), $"no template named {name}"));
    }

    [Theory]
    [MemberData(nameof(Castles))]
    public void EveryCastleHasItsPartsInPlace(string name)
    {
        var game = new GameTestWorld();
        GameDataManager.Get(game.World).UseContent(Shipped);
        CastleTemplates.Register(game.World.Templates);
        // Built at the origin without rotation, so the world positions below can be read as
        // offsets from the castle's own root.
        var castle = game.World.Instantiate(name, Vector3.Zero, Quaternion.Identity).GetComponent<Tower>()!;

        Assert.Same(Shipped.TowerData, castle.Data);
        Assert.NotNull(castle.hero);
        Assert.InRange(castle.Archers.Length, 2, 3);
        // Single also fails if the data holds no "Castle Archer" or more than one.
        Assert.All(castle.Archers, a => Assert.Same(Shipped.OtherUnitsData.Units.Single(u => u.Name == "Castle Archer"), a.Data));
        Assert.Equal(2, castle.DefenseLines.Length);
        Assert.True(castle.unitSpawnPoint!.Position.Z < castle.BoxCollider!.Bounds.Min.Z, "units enter by the gate on the near face");
        Assert.True(castle.ReinforcementsPoint!.Position.X > 0f, "reinforcements gather in front of the castle");
        // The front face lies at x = 0 with the keep on the negative side; the 0.01 only allows
        // for rounding.
        Assert.True(castle.BoxCollider.Bounds.Max.X <= 0.01f, "the keep stands behind its front face");
        Assert.All(new[] { castle.fullTower, castle.brokenTower, castle.destroyedTower, castle.fullVisor, castle.brokenVisor }, Assert.NotNull);
    }

    [Fact]
    public void TheShowcaseBuildsEveryCastleWithoutAWord()
    {
        var game = new GameTestWorld();
        CastleShowcaseScene.Register(game.World);
        game.World.Scenes.Load(CastleShowcaseScene.Name);
        // A second of play lets the castles start and update, so warnings from those steps count
        // too.
        game.Seconds(1);
        var castles = new List<Tower>();
        game.World.FindAll(castles);

        Assert.Equal(8, castles.Count);
        Assert.Equal((0, 0), (game.World.Log.ErrorCount, game.World.Log.WarningCount));
    }

    /// <summary>
    /// The cases come from the style table itself, so a newly added style is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Castles() => new(CastleTemplates.Styles.Keys);
}
