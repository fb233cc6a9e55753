using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes;

/// <summary>The campaign map, loaded over the main menu; on its own (for a look at it) it draws over a plain background.</summary>
public static class CampaignMapScene
{
    public static void Register(World world) => world.Scenes.Register(SceneNames.CampaignMap, static (w, _) => Build(w));

    public static void Build(World world)
    {
        var data = GameDataManager.Get(world);
        BattleScene.EnsureLocalization(world);
        if (data.LoadProblem is { } problem)
        {
            BattleSceneProblem.Build(world, problem.Message);
            return;
        }
        Progression.PlayerDataManager.Get(world);
        var map = CampaignMapScreen.Build(world, data.Content.Menus.CampaignMap);
        map.Advertisements = world.FindSingle<Services.Ads.AdsManager>();
        if (data.Autoplay) map.GameObject.AddComponent<MenuAutoPlayer>();
    }
}
