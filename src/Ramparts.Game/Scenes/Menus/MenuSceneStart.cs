using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes;

/// <summary>What every menu scene needs before it builds: the words, the record, and data that can be used.</summary>
internal static class MenuSceneStart
{
    /// <summary>The game's data, or null when it cannot be used (the scene then shows the problem instead).</summary>
    public static GameDataManager? Ready(World world)
    {
        var data = GameDataManager.Get(world);
        BattleScene.EnsureLocalization(world);
        if (data.LoadProblem is { } problem)
        {
            BattleSceneProblem.Build(world, problem.Message);
            return null;
        }
        PlayerDataManager.Get(world);
        return data;
    }
}
