/*
 * Builds a still display of castles and walls through the same match object that spawns towers in
 * play. The match and its two sides come first, because each castle is spawned for a side through
 * the match found in the world. The front row of stone castles is also handed to a looks director,
 * which sets their hit points in its first update, after this build has finished.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Sides;
using Ramparts.Game.Sides.Castles;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Scenes.Drill;

/// <summary>
/// Every castle template for looking at them: in front the stone castle whole, broken and ruined beside the two
/// walls; behind them the other five castles, the last two flying the enemy's colours and mirrored as an
/// enemy's castle is.
/// </summary>
public static class CastleShowcaseScene
{
    public const string Name = "CastleShowcase";

    private static readonly Color Blue = new(0.2f, 0.42f, 0.85f);
    private static readonly Color Red = new(0.82f, 0.22f, 0.2f);

    public static void Register(World world) => world.Scenes.Register(Name, static (w, _) => Build(w));

    public static void Build(World world)
    {
        // The stone template stands for the whole set: if it is present, the others are taken to
        // be registered too.
        if (!world.Templates.TryGet(CastleTemplates.Stone, out _)) CastleTemplates.Register(world.Templates);
        DrillStage.Build(world, new Vector3(0f, 14f, -66f), new Vector3(0f, 6f, 12f));
        var match = world.CreateObject("Match").AddComponent<GameLogicManager>();
        match.Player = Side(world, "Blue", Blue, true, new HeroSkinData { UseHelmetFromUpgrade = true, Cape = "Items.HeroCape.Red" });
        match.Enemy = Side(world, "Red", Red, false, new HeroSkinData { Helmet = "Items.HeroHelmet.Viking", Cape = "Items.HeroCape.Fur" });
        var looks = world.CreateObject("Looks director").AddComponent<CastleLooksDirector>();
        // The three castles stand at x -22, -7 and 8 with shares of 1, 0.45 and -0.1; the director
        // hides the hero of any castle whose share is zero or less.
        for (var i = 0; i < 3; i++)
            looks.Hold(Castle(world, match.Player, CastleTemplates.Stone, new Vector3(-22f + i * 15f, 0f, 0f), 1f), 1f - i * 0.55f);
        world.Instantiate(WallTemplates.Stone, new Vector3(20f, 0f, 0f), Quaternion.Identity);
        world.Instantiate(WallTemplates.Palisade, new Vector3(27f, 0f, 0f), Quaternion.Identity);
        string[] others = [CastleTemplates.Wood, CastleTemplates.Fortress, CastleTemplates.Citadel, CastleTemplates.Longhouse, CastleTemplates.DarkKeep];
        for (var i = 0; i < others.Length; i++)
        {
            var enemy = i >= 3;
            // The first three stand at x -38, -20 and -2, the enemy's two at 20 and 38, after an
            // extra gap of 4. A direction of -1 mirrors those two.
            Castle(world, enemy ? match.Enemy : match.Player, others[i], new Vector3(-38f + i * 18f + (enemy ? 4f : 0f), 0f, 26f), enemy ? -1f : 1f);
        }
    }

    private static Tower Castle(World world, GameActor side, string template, Vector3 at, float direction)
    {
        // Set anew before each spawn, so one side can own castles of different templates;
        // afterwards it keeps the last one used.
        side.TowerPrefab = world.Templates.Get(template);
        return world.FindSingle<GameLogicManager>()!.SpawnTower(side, at, Quaternion.Identity, direction)!;
    }

    private static GameActor Side(World world, string name, Color colour, bool isPlayer, HeroSkinData skin)
    {
        var side = world.CreateObject(name).AddComponent<GameActor>();
        side.isPlayer = isPlayer;
        side.UnitsColor = colour;
        side.HeroSkin = skin;
        var tracks = GameDataManager.Get(world).TowerData.Upgrades;
        // Levels are keyed by the upgrade itself, not by its index; the count is checked first so
        // that a shorter list leaves the level unset.
        if (tracks.Count > TowerData.IncomeTrackIndex) side.UpgradesLevels[tracks[TowerData.IncomeTrackIndex]] = 3;
        // Still sides: no order, no training and no income run in the showcase.
        side.Enabled = false;
        return side;
    }
}
