using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Game.Tutorials;

namespace Ramparts.Game.Tests.Fixtures;

/// <summary>The shipped battle scene loaded in a test world, as the game opens it.</summary>
internal static class ShippedBattle
{
    /// <summary>
    /// Loads the battle in <paramref name="mode"/> at the campaign position and runs its first frame. The teaching
    /// scripts of the first levels run only when asked for: the other tests play those levels as a returning player.
    /// </summary>
    public static GameLogicManager Load(GameTestWorld test, GameModeType mode = GameModeType.Campaign, int campaignLevel = 0, bool autoplay = false, bool tutorials = false)
    {
        var data = GameDataManager.Get(test.World);
        data.GameMode = mode;
        data.Autoplay = autoplay;
        var player = PlayerDataManager.Get(test.World);
        player.CurrentCampaignLevel = campaignLevel;
        if (!tutorials) player.TutorialsDone = [nameof(TutorialScript.FirstBattle), nameof(TutorialScript.Defense)];
        BattleScene.Register(test.World);
        test.World.Scenes.Load(BattleScene.Name);
        test.Frames();
        return test.World.FindSingle<GameLogicManager>()!;
    }
}
