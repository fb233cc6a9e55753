using Ramparts.Game.Menus;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes;

/// <summary>The campaign map, loaded over the main menu; on its own (for a look at it) it draws over a plain background.</summary>
public static class CampaignMapScene
{
    public static void Register(World world) => world.Scenes.Register(SceneNames.CampaignMap, static (w, _) => Build(w));

    public static void Build(World world)
    {
        if (MenuSceneStart.Ready(world) is not { } data) return;
        var map = CampaignMapScreen.Build(world, data.Content.Menus.CampaignMap);
        map.Advertisements = world.FindSingle<Services.Ads.AdsManager>();
        if (data.Autoplay) map.GameObject.AddComponent<MenuAutoPlayer>();
    }
}
