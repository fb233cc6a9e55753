using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Game.Scenes.Placeholders;
using Ramparts.Platform.Scenes;

namespace Ramparts.Game.Tests.Menus;

/// <summary>A test world with the game's scenes registered as the game registers them, opened at the menu.</summary>
internal sealed class SceneFlow
{
    /// <param name="realScreens">Registers real screens before the stand-ins fill the rest, as the game's set-up does.</param>
    public SceneFlow(bool firstStart = false, Action<Platform.Core.World>? realScreens = null)
    {
        BattleScene.Register(World);
        LoadingScreenScene.Register(World);
        realScreens?.Invoke(World);
        PlaceholderScenes.RegisterMissing(World);
        Changer = ScenesLoadingManager.Get(World);
        GameDataManager.Get(World).GameStart = firstStart;
    }

    public GameTestWorld Test { get; } = new();
    public Platform.Core.World World => Test.World;
    public ScenesLoadingManager Changer { get; }
    public PlayerDataManager Player => PlayerDataManager.Get(World);

    public bool IsLoaded(string scene) => World.Scenes.GetLoaded(scene) != null;
    public Scene Loaded(string scene) => World.Scenes.GetLoaded(scene)!;

    public void OpenMenu()
    {
        World.Scenes.Load(SceneNames.MainMenu);
        Test.Frames(2);
    }

    /// <summary>Steps until the scene is loaded; returns the frames it took, or fails.</summary>
    public int FramesUntilLoaded(string scene, int limit = 600)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (IsLoaded(scene)) return frames;
            Test.Frames();
        }
        throw new Xunit.Sdk.XunitException($"\"{scene}\" did not load within {limit} frames");
    }

    /// <summary>Counts the frames during which the loading screen is up, stepping until it is gone.</summary>
    public int FramesOfLoadingScreen(int limit = 600)
    {
        var frames = 0;
        FramesUntilLoaded(SceneNames.LoadingScreen);
        while (IsLoaded(SceneNames.LoadingScreen) && frames < limit)
        {
            Test.Frames();
            frames++;
        }
        return frames;
    }
}
