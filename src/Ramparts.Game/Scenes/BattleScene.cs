using System.Numerics;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Match.Levels;
using Ramparts.Game.Progression;
using Ramparts.Game.Replays;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Services.Localization;
using Ramparts.Game.Sides;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>
/// The battle: the camera, the player's side, the level manager, the battle screen and, last, the match manager,
/// which places the level of the current game mode. Data that cannot be used shows its problem instead.
/// </summary>
public static class BattleScene
{
    public const string Name = "Battle";
    private static readonly Color PlayerColor = new(0.2f, 0.42f, 0.85f);
    private static readonly Color EnemyColor = new(0.82f, 0.2f, 0.18f);

    public static void Register(World world) => world.Scenes.Register(Name, static (w, _) => Build(w));

    public static void Build(World world)
    {
        var data = GameDataManager.Get(world);
        EnsureLocalization(world);
        if (data.LoadProblem is { } problem)
        {
            BattleSceneProblem.Build(world, problem.Message);
            return;
        }
        // Before anything draws a random number or reads the record: a replay puts the recorded start back here.
        var replays = ReplaySession.Get(world);
        replays.BeginBattle();
        PlayerDataManager.Get(world);
        GameTemplates.Register(world, data.Content);
        SeparateLayers(world);
        BattleSceneStage.Build(world);
        var side = PlayerSide(world);
        world.CreateObject("Level Manager").AddComponent<LevelManager>();
        GameLogicManager? match = null;
        // The advertisement manager the game set up, if any: tests and tools that build a battle show none.
        var ads = world.FindSingle<AdsManager>();
        BattleScreen.Build(world, null, new BattleScreenSetup { Level = () => match?.CurrentLevelData, Advertisements = ads });
        // Created last: it sets the match up as it is created, from the objects above.
        match = world.CreateObject("Game Logic Manager").AddComponent<GameLogicManager>();
        match.Player = side;
        match.Advertisements = ads;
        match.EnemyHealthBarMaterial = new Material("Enemy bars", EnemyColor) { Unlit = true };
        Tutorials.TutorialSetup.Place(world, match);
        // A replay's driver plays the player's side in the autoplayer's place, so both battles build the same objects.
        if (!replays.Attach(match) && data.Autoplay) world.CreateObject("Auto Player").AddComponent<AutoPlayer>();
    }

    private static GameActor PlayerSide(World world)
    {
        var side = world.CreateObject("Player").AddComponent<GameActor>();
        side.isPlayer = true;
        side.UnitsColor = PlayerColor;
        side.HealtBarMaterial = new Material("Player bars", new Color(0.3f, 0.85f, 0.35f)) { Unlit = true };
        (side.UnitsLayer, side.WeaponsLayer) = (LevelField.PlayerUnitsLayer, LevelField.PlayerWeaponsLayer);
        var spawn = world.CreateObject("Player Spawn Point", side.Transform).Transform;
        spawn.Position = new Vector3(-LevelField.CastleX + 7f, 0f, 0f);
        spawn.Rotation = MathUtil.Euler(0f, 90f, 0f);
        side.UnitsSpawnPoint = spawn;
        return side;
    }

    // Weapons touch only the other side's units; a side's own units and weapons pass through each other.
    private static void SeparateLayers(World world) =>
        BattleLayers.Configure(world.Physics.Layers, LevelField.PlayerUnitsLayer, LevelField.PlayerWeaponsLayer, LevelField.EnemyUnitsLayer, LevelField.EnemyWeaponsLayer);

    /// <summary>The translation table for the whole run, made once by whichever scene needs words first.</summary>
    internal static void EnsureLocalization(World world)
    {
        if (world.FindSingle<CSVLocalizationManager>() != null) return;
        var holder = world.CreateObject(nameof(CSVLocalizationManager));
        world.Scenes.KeepAcrossScenes(holder);
        world.RememberSingle(holder.AddComponent<CSVLocalizationManager>());
    }
}
