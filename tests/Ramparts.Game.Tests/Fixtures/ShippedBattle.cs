using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;

namespace Ramparts.Game.Tests.Fixtures;

/// <summary>The shipped battle scene loaded in a test world, as the game opens it.</summary>
internal static class ShippedBattle
{
    /// <summary>Loads the battle in <paramref name="mode"/> at the campaign position and runs its first frame.</summary>
    public static GameLogicManager Load(GameTestWorld test, GameModeType mode = GameModeType.Campaign, int campaignLevel = 0, bool autoplay = false)
    {
        var data = GameDataManager.Get(test.World);
        data.GameMode = mode;
        data.Autoplay = autoplay;
        PlayerDataManager.Get(test.World).CurrentCampaignLevel = campaignLevel;
        BattleScene.Register(test.World);
        test.World.Scenes.Load(BattleScene.Name);
        test.Frames();
        return test.World.FindSingle<GameLogicManager>()!;
    }
}
