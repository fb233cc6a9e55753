using System.Numerics;
using Ramparts.Game.Ai;
using Ramparts.Game.Content;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Match;

// The set-up of a match when the manager is created: the level, its scenery and opponent, both castles and the
// starting armies.
public partial class GameLogicManager
{
    /// <summary>Depth between neighbouring units of a starting army; four stand side by side, then the next row begins.</summary>
    public const float StartingArmySpacing = 5f;

    /// <summary>Free copies of each missile and effect made while the battle is set up.</summary>
    public const int ReservedEffectCopies = 48;
    /// <summary>Delayed calls and tweens the battle has room for before it starts.</summary>
    public const int ReservedTweens = 2048;
    /// <summary>Delayed calls and tweens made room for with each unit that enters: a clash of hundreds keeps about five per unit running.</summary>
    public const int TweensPerUnit = 6;

    /// <summary>Replaces the level object's sun, sky, parallax layers and ground with those of another level template.</summary>
    public void SetLevelEnvironment(Template levelTemplate)
    {
        var level = CurrentLevelObject;
        if (level == null) return;
        HideScenery(level);
        // Built under an inactive holder, the copy's components never wake: only the scenery taken out of it comes alive.
        var holder = World.CreateObject("Scenery source");
        holder.SetActive(false);
        var source = World.Instantiate(levelTemplate, Vector3.Zero, Quaternion.Identity, holder.Transform).GetComponent<Level>();
        if (source != null) TakeScenery(level, source);
        else World.Log.Warning($"The level template \"{levelTemplate.Name}\" has no level on its root; the scenery stays.");
        World.Destroy(holder);
    }

    /// <summary>Online: the opponent's upgrade levels lie within one of the player's (0 … 3); the castle-model track is equal.</summary>
    public void SetOnlineEnemyUpgrades()
    {
        if (Enemy == null || Player == null) return;
        var towerTracks = GameData.TowerData.Upgrades;
        var modelTrack = towerTracks.Count > 0 ? towerTracks[0] : null;
        var levels = new Dictionary<UpgradeData, int>();
        foreach (var (track, level) in Player.UpgradesLevels)
            levels[track] = track == modelTrack ? level : Math.Clamp(level + World.Random.Range(-1, 2), 0, 3);
        Enemy.UpgradesLevels = levels;
    }

    /// <summary>Online: the opponent keeps up every kind the player has unlocked, about eight population of each.</summary>
    public void SetOnlineEnemyTrainingRules()
    {
        if (opponent == null) return;
        var locked = PlayerData.UnitsLocked;
        for (var i = 0; i < locked.Length && i < unitsData.Units.Count; i++)
        {
            if (locked[i]) continue;
            var unit = unitsData.Units[i];
            opponent.trainingRules.Add(new AIUnitTraining { UnitData = unit, Priority = i, TargetCount = (int)(8f / unit.Population) });
        }
    }

    private void SetUpMatch()
    {
        Player!.SetUpgrades();
        unitsData = GameData.MainUnitsData;
        CurrentLevelData = ChooseLevel();
        uiManager.ShowBoostersButton(CurrentLevelData.BoostersAvailable);
        if (!PlaceLevel(CurrentLevelData)) return;
        setUp = true;
        SetColors(CurrentLevelData);
        DressForMode();
        Enemy?.SetUpgrades();
        PlaceCastles(CurrentLevelObject!);
        if (opponent != null) opponent.WaveSent += onWaveSent;
        PlaceArmy(Player, CurrentLevelData.StartPlayerUnits);
        if (Enemy != null) PlaceArmy(Enemy, CurrentLevelData.StartEnemyUnits);
        ReserveEffects();
    }

    // PERF: the fight's missiles, blasts, sparks and numbers are made while the battle is set up, with room for the
    // tweens that move them, so the fight itself allocates nothing until it outgrows them. A few hundred small
    // objects: cheap beside a battle's units.
    private void ReserveEffects()
    {
        var pool = EffectPool.Of(World);
        foreach (var template in KindEffects.All) pool.Reserve(template, ReservedEffectCopies);
        pool.Reserve(UnitEffects.DamagePopup, ReservedEffectCopies);
        pool.Reserve(UnitEffects.HitParticles, ReservedEffectCopies);
        World.Tweens.Reserve(ReservedTweens);
    }

    private LevelData ChooseLevel()
    {
        var data = GameData;
        if (Mode == GameModeType.Survival) return data.SurvivalLevel;
        if (Mode == GameModeType.Online) return data.OnlineLevel;
        var levels = data.CampaignLevelsData.Levels;
        var index = PlayerData.CurrentCampaignLevel;
        if (index >= 0 && index < levels.Count) return levels[index];
        World.Log.Warning($"The saved campaign position {index} lies outside the {levels.Count} campaign levels; playing the first.");
        return levels.Count > 0 ? levels[0] : data.OnlineLevel;
    }

    private bool PlaceLevel(LevelData data)
    {
        var level = World.Templates.TryGet(data.LevelPrefab, out var template)
            ? World.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Level>()
            : null;
        if (level == null)
        {
            World.Log.Error($"The level \"{data.Name}\" cannot be played: \"{data.LevelPrefab}\" is no level template.");
            return false;
        }
        CurrentLevelObject = level;
        Mines = [.. level.GameObject.GetComponentsInChildren<Mine>(includeInactive: true)];
        Walls = [.. level.GameObject.GetComponentsInChildren<Wall>(includeInactive: true)];
        Enemy = level.Enemy;
        opponent = Enemy?.GetComponent<EnemyAI>();
        opponent?.Apply(data.Opponent);
        return true;
    }

    private void SetColors(LevelData level)
    {
        if (level.CustomPlayerUnitsColor) Player!.UnitsColor = level.PlayerUnitsColor;
        if (Enemy == null) return;
        Enemy.UnitsColor = level.CustomEnemyUnitsColor ? level.EnemyUnitsColor : enemyColor;
        Enemy.HealtBarMaterial = EnemyHealthBarMaterial;
    }

    private void DressForMode()
    {
        if (Mode != GameModeType.Campaign) SetRandomEnvironment();
        if (Mode != GameModeType.Online)
        {
            Player!.HeroSkin = HeroSkin(0);
            return;
        }
        DressOnlineSides();
        if (opponent != null) opponent.AILevel = World.Random.Range(3, 11);
        SetOnlineEnemyUpgrades();
        SetOnlineEnemyTrainingRules();
    }

    private void SetRandomEnvironment()
    {
        var levels = GameData.CampaignLevelsData.Levels;
        if (levels.Count == 0) return;
        var name = levels[World.Random.Range(0, levels.Count)].LevelPrefab;
        if (World.Templates.TryGet(name, out var template)) SetLevelEnvironment(template);
    }

    private void DressOnlineSides()
    {
        Player!.HeroSkin = HeroSkin(World.SharedValues[SharedValueNames.SelectedPlayerHero].Int);
        TakeSkinCastle(Player);
        if (Enemy == null) return;
        Enemy.HeroSkin = HeroSkin(World.SharedValues[SharedValueNames.SelectedEnemyHero].Int);
        TakeSkinCastle(Enemy);
    }

    private void TakeSkinCastle(GameActor side)
    {
        if (side.HeroSkin is not { Tower.Length: > 0 } skin) return;
        if (World.Templates.TryGet(skin.Tower, out var castle)) side.TowerPrefab = castle;
        else World.Log.Warning($"A hero skin names the castle template \"{skin.Tower}\", which is not registered; the usual castle stands.");
    }

    /// <summary>The skin at that position; the first for a position the list does not have, none for an empty list.</summary>
    private HeroSkinData? HeroSkin(int index)
    {
        var skins = GameData.HeroSkinsData.HeroSkins;
        if (skins.Count == 0) return null;
        return index >= 0 && index < skins.Count ? skins[index] : skins[0];
    }

    private void PlaceCastles(Level level)
    {
        if (level.PlayerTowerPlace is { } playerPlace)
        {
            SpawnTower(Player!, playerPlace.Position, playerPlace.Rotation, 1);
            World.Destroy(playerPlace.GameObject);
        }
        else World.Log.Error($"The level template of \"{CurrentLevelData!.Name}\" has no place for the player's castle.");
        if (level.EnemyTowerPlace is not { } enemyPlace || Enemy == null) return;
        SpawnTower(Enemy, enemyPlace.Position, enemyPlace.Rotation, -1);
        World.Destroy(enemyPlace.GameObject);
    }

    private void PlaceArmy(GameActor side, IReadOnlyList<UnitData> units)
    {
        var spawn = side.UnitsSpawnPoint ?? side.Transform;
        for (var i = 0; i < units.Count; i++)
            SpawnUnit(side, units[i], spawn.Position + new Vector3(0f, 0f, StartingArmySpacing * (i % 4)), spawn.Rotation);
    }

    private static void HideScenery(Level level)
    {
        level.Sun?.SetActive(false);
        level.Sky?.GameObject.SetActive(false);
        level.BackParallax?.SetActive(false);
        level.FrontParallax?.SetActive(false);
        level.Ground?.SetActive(false);
    }

    private static void TakeScenery(Level level, Level source)
    {
        level.Sun = Adopt(level, source.Sun);
        level.Sky = Adopt(level, source.Sky?.GameObject)?.GetComponent<SpriteRenderer>();
        level.BackParallax = Adopt(level, source.BackParallax);
        level.FrontParallax = Adopt(level, source.FrontParallax);
        level.Ground = Adopt(level, source.Ground);
    }

    // The source copy stands at the origin, so its world placement is the template's own placement in the level.
    private static GameObject? Adopt(Level level, GameObject? scenery)
    {
        scenery?.Transform.SetParent(level.Transform, worldPositionStays: true);
        return scenery;
    }
}
