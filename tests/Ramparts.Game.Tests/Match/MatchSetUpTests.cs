/*
 * Checks the state of a match right after its scene has loaded: castles, gold, starting armies,
 * unit names and defense places, opening popups, scenery, online opponents and a missing level
 * template. Tests change level records, hero choices or the player record first, because Load sets
 * the match up from them. They then read the live objects, the shared values and the calls noted
 * by the screen, and some add further player units through Spawn.
 */
using System.Numerics;
using Ramparts.Game.Ai;
using Ramparts.Game.Match;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Match;

public class MatchSetUpTests
{
    private readonly MatchField field = new();

    [Fact]
    public void ACampaignLevelPlacesBothCastlesFacingEachOtherAndStartsTheEconomy()
    {
        field.Load(GameModeType.Campaign, campaignLevel: 1);

        var match = field.Match;
        Assert.Same(field.Campaign[1], match.CurrentLevelData);
        Assert.NotNull(match.CurrentLevelObject);
        Assert.Equal("Player Tower", field.Player.Tower!.Name);
        Assert.Equal("Enemy Tower", field.Enemy.Tower!.Name);
        Assert.Equal(MatchField.PlayerCastleX, field.Player.Tower.Transform.Position.X);
        // Both castles are built from one template here; the negative X scale turns the enemy's
        // around to face the player's.
        Assert.True(field.Player.Tower.Transform.LocalScale.X > 0 && field.Enemy.Tower.Transform.LocalScale.X < 0);
        Assert.True(field.Enemy.Tower.IsEnemy && !field.Player.Tower.IsEnemy);
        Assert.Single(match.Mines);
        Assert.Single(match.Walls);
        // Gold and the population limit come from the level record; with no starting armies the
        // population is 0.
        Assert.Equal((500, 200, 10, 0), (field.Player.Gold, field.Enemy.Gold, field.Player.MaxPopulation, field.Player.Population));
        Assert.Equal(500, field.World.SharedValues["PlayerGold"].Int);
        Assert.Equal(new Vector3(100f, 1f, 10f), match.levelBounds.Size);
        Assert.Equal(";0;0;0", field.World.SharedValues["UnitsTrainingValues"].Text);
    }

    [Fact]
    public void CastleMarkersAreRemovedOnceTheCastlesStand()
    {
        field.Load();
        // Load has already run the first frame; the markers are looked for only after this second
        // one.
        field.Frames();

        Assert.Null(field.Match.CurrentLevelObject!.GameObject.Find("Player Tower Place"));
        Assert.Null(field.Match.CurrentLevelObject.GameObject.Find("Enemy Tower Place"));
    }

    [Fact]
    public void StartingArmiesStandInRowsOfFourAcrossTheDepth()
    {
        var a = field.Alpha;
        field.Campaign[0] = MatchField.Level("First", MatchField.LevelTemplate, startPlayer: [a, a, a, a, a, a], startEnemy: [a, a]);
        // No frame has run, so the positions are those of the setup, before any unit can walk.
        field.Load(firstFrame: false);

        var spawn = field.Player.UnitsSpawnPoint!.Position;
        var depths = field.Player.Units.Select(u => u.Transform.Position.Z - spawn.Z).ToArray();
        // Four units fill a row at steps of 5 in depth, 0 to 15, and the fifth starts over at 0.
        // The X is the same for all six, so the second row begins on the spot of the first.
        Assert.Equal([0f, 5f, 10f, 15f, 0f, 5f], depths);
        Assert.All(field.Player.Units, u => Assert.Equal(spawn.X, u.Transform.Position.X));
        Assert.Equal(2, field.Enemy.Units.Count);
        Assert.All(field.Player.Units, u => Assert.False(u.Hired));
    }

    [Fact]
    public void SpawnedUnitsAreNamedByKindCountingTheLivingOnes()
    {
        field.Load();
        var match = field.Match;
        var first = Spawn(field.Alpha);
        Spawn(field.Beta);
        Spawn(field.Alpha);
        var third = Spawn(field.Alpha);
        field.Frames();

        Assert.Equal(["Alpha 1", "Beta 1", "Alpha 2", "Alpha 3"], field.Player.Units.Select(u => u.Name));
        Assert.Equal("Alpha 3", third.Name);
        MatchField.Kill(first);
        // With the first Alpha dead two are left, so the new one is number 3 again, and two living
        // units now share that name. Names are labels here, not keys.
        Assert.Equal("Alpha 3", Spawn(field.Alpha).Name);
        Assert.Same(field.Enemy.Tower, third.EnemyTower);
    }

    [Fact]
    public void ASpawnedUnitTakesTheRecordTheSideAndItsDefensePlace()
    {
        field.Load();
        var spawned = new List<BattleUnit>();
        field.Match.OnUnitSpawned += spawned.Add;
        // Set before the spawns, because a new unit takes over the behaviour its side has at that
        // moment.
        field.Player.UnitsBehaviour = UnitBehaviour.Attack;

        var atCastle = Spawn(field.Beta);
        var firstLine = Spawn(field.Alpha);
        var secondLine = Spawn(field.Gamma);

        Assert.Null(atCastle.DefenseLine);
        Assert.Same(field.Player.Tower!.Transform, atCastle.DefensePoint);
        Assert.Same(field.Player.DefenseLines[0], firstLine.DefenseLine);
        // The point is a child of the line, so the unit gets a place on it and not the line's own
        // transform.
        Assert.Same(field.Player.DefenseLines[0].Transform, firstLine.DefensePoint!.Parent);
        Assert.Same(field.Player.DefenseLines[1], secondLine.DefenseLine);
        Assert.Equal((field.Beta.HitPoints, field.Beta.MoveSpeed, field.Beta.AttackPower), (atCastle.MaxHitPoints, atCastle.MoveSpeed, atCastle.AttackDamage));
        Assert.All(spawned, u => Assert.Equal((UnitBehaviour.Attack, UnitState.Move), (u.Behaviour, u.CurrentState)));
        Assert.Equal([atCastle, firstLine, secondLine], spawned);
    }

    [Fact]
    public void TheOpeningPopupShowsTheLevelsTextsAndTheRatingPanelComesOnTheThirdFight()
    {
        // Two fights played before: loading this one counts it as the third.
        field.Load(record: r => r.FightsPlayed = 2);

        Assert.Contains("popup First | First description | Goal: First goal", field.Screen.Calls);
        Assert.Contains("rate game", field.Screen.Calls);
    }

    [Fact]
    public void SurvivalOpensOnTheFirstWaveAgainstAnEnemyWithoutCastle()
    {
        field.Load(GameModeType.Survival);

        Assert.Contains("popup Survival | Wave 1 | Goal: Survival goal", field.Screen.Calls);
        Assert.Null(field.Enemy.Tower);
        Assert.DoesNotContain("rate game", field.Screen.Calls);
    }

    [Fact]
    public void AnotherLevelsSceneryReplacesTheFieldsOwnAndThePlayingFieldStays()
    {
        field.Load(GameModeType.Survival);
        var level = field.Match.CurrentLevelObject!;

        // Survival is played on the arena template but shows the meadow scenery of the campaign
        // levels. The arena's own pieces are switched off, not removed, which is why they can
        // still be found below.
        Assert.Equal("Meadow ground", level.Ground!.Name);
        Assert.Equal("Meadow sky", level.Sky!.Name);
        Assert.True(level.Sky.IsActiveAndEnabled);
        Assert.Same(level.Transform, level.Sun!.Transform.Parent);
        Assert.False(level.GameObject.Find("Arena ground")!.ActiveSelf);
        // The meadow template has an enemy place and the arena has none, so null shows that only
        // scenery was taken over.
        Assert.Null(level.EnemyTowerPlace);
        // Both templates contain a mine; a second one here would mean the scenery's level had been
        // counted as part of the field.
        Assert.Single(field.World.FindSingle<GameLogicManager>()!.Mines);
    }

    [Fact]
    public void OnlineSidesTakeTheirSkinsCastlesAndTheOpponentFollowsThePlayersUnlocks()
    {
        // The numbers pick from the field's skins: 0 has no tower, so the player gets the castle
        // of the upgrade track, and 1 gives the enemy the skin castle.
        field.World.SharedValues["SelectedPlayerHero"].Int = 0;
        field.World.SharedValues["SelectedEnemyHero"].Int = 1;
        field.Load(GameModeType.Online, record: r => (r.UnitsLocked, r.UpgradesLevels) = ([false, true, false], [2, 3, 0]));

        Assert.DoesNotContain(field.Screen.Calls, c => c.StartsWith("popup"));
        Assert.Equal("Castle", field.Player.Tower!.Data!.Name);
        Assert.Equal("Skin castle", field.Enemy.Tower!.Data!.Name);
        var ai = field.Enemy.GetComponent<EnemyAI>()!;
        Assert.InRange(ai.AILevel, 3, 10);
        // Beta is locked for the player and gets no rule. Gamma keeps priority 2, its place in the
        // full unit list, and does not move up to 1.
        Assert.Equal([(field.Alpha, 0, 8), (field.Gamma, 2, 1)], ai.trainingRules.Select(r => (r.UnitData, r.Priority, r.TargetCount)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void OnlineEnemyUpgradesStayWithinOneLevelAndTheCastleModelTrackIsEqual(int seed)
    {
        // A field of its own, because the shared one is built with the default seed and the
        // enemy's levels may differ from seed to seed.
        var online = new MatchField(seed);
        online.Load(GameModeType.Online, record: r => r.UpgradesLevels = [2, 3, 0]);

        var enemy = online.Enemy.UpgradesLevels;
        Assert.Equal(2, enemy[online.CastleTrack]);
        // From the player's 2, 3 and 0 the castle must match exactly. Sword may drop to 2 but not
        // pass 3, the last level of a track, and Bow may rise to 1 but not go below 0.
        Assert.InRange(enemy[online.OtherTracks[0]], 2, 3);
        Assert.InRange(enemy[online.OtherTracks[1]], 0, 1);
    }

    [Fact]
    public void ALevelWhoseTemplateIsMissingSaysSoAndSetsNothingUp()
    {
        var problems = new List<string>();
        // Attached before Load, since the problem is logged while the match is being set up.
        field.World.Log.Logged += (_, message) => problems.Add(message);
        field.Campaign[0] = MatchField.Level("Lost", "No.Such.Level");
        field.Load();

        Assert.Contains(problems, p => p.Contains("\"No.Such.Level\" is no level template"));
        Assert.Null(field.Match.CurrentLevelObject);
        Assert.DoesNotContain(field.Screen.Calls, c => c.StartsWith("popup"));
    }

    /// <summary>
    /// Runs no frame, so callers see the unit just as SpawnUnit left it, for example already in the
    /// Move state.
    /// </summary>
    private BattleUnit Spawn(UnitData data) =>
        field.Match.SpawnUnit(field.Player, data, field.Player.UnitsSpawnPoint!.Position, field.Player.UnitsSpawnPoint.Rotation)!;
}
