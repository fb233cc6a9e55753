using Ramparts.Platform.Scenes;

namespace Ramparts.Game.Menus;

// Full scene changes through the loading screen, and the loading screen shown once over the menu at the first start.
public sealed partial class ScenesLoadingManager
{
    private string targetSceneToLoad = "";
    private bool changing;
    private int loadingWait;
    private double loadingShownAt = double.NaN;
    private SceneLoadOperation? targetLoad;
    private Action afterLoadingScreen = null!;

    /// <summary>True from a full change's request until the scene it leads to has been built.</summary>
    public bool IsChanging => changing;

    /// <summary>The scene the last full change leads to; empty before the first one.</summary>
    public string TargetSceneToLoad => targetSceneToLoad;

    /// <summary>
    /// How far the change has come, 0 to 1, for the loading screen's bar: the wait fills it to <see cref="WaitShare"/>,
    /// and the rest comes when the scene it leads to has been built. 0 while no loading screen is up.
    /// </summary>
    public float LoadingProgress
    {
        get
        {
            if (double.IsNaN(loadingShownAt)) return 0f;
            if (targetLoad != null) return WaitShare + (1f - WaitShare) * targetLoad.Progress;
            return WaitShare * Math.Clamp((float)((Time.Time - loadingShownAt) / LoadingScreenSeconds), 0f, 1f);
        }
    }

    /// <summary>The part of the loading screen's bar that its wait fills; the scene's build fills the rest.</summary>
    public const float WaitShare = 0.9f;

    private void FullChange(string target)
    {
        if (!CanLoad(target)) return;
        targetSceneToLoad = target;
        // A second request while the loading screen is on its way changes only where it leads.
        if (changing) return;
        changing = true;
        World.Scenes.LoadAsync(World.Scenes.IsRegistered(LoadingScreen) ? LoadingScreen : target);
    }

    private void OnLoadingScreenLoaded()
    {
        // The loading screen has been seen in this run: the menu's first start need not show it again.
        GameData.GameStart = false;
        // Alone on screen, the loading screen freezes nothing: a pause or an advertisement that froze the scene it
        // replaced must not hold its wait forever.
        if (changing) Time.TimeScale = 1f;
        loadingShownAt = Time.Time;
        World.Tweens.Cancel(loadingWait);
        loadingWait = World.Tweens.DelayedCall(LoadingScreenSeconds, afterLoadingScreen, this);
    }

    private void AfterLoadingScreen()
    {
        // Built alone, the target replaces the loading screen in the frame it is built: no empty frame between them.
        if (changing) targetLoad = World.Scenes.LoadAsync(targetSceneToLoad);
        else
        {
            loadingShownAt = double.NaN;
            // Opened on its own (from the command line) it has nothing under it to uncover: the menu comes instead.
            if (IsAlone(LoadingScreen) && World.Scenes.IsRegistered(MainMenu)) World.Scenes.LoadAsync(MainMenu);
            else World.Scenes.Unload(LoadingScreen);
        }
    }

    private void OnTargetLoaded(string name)
    {
        if (!changing || name != targetSceneToLoad) return;
        (changing, targetLoad, loadingShownAt) = (false, null, double.NaN);
    }

    // At the first start the loading screen is shown once over the menu, which goes on underneath it.
    private void OnMainMenuLoaded()
    {
        if (!GameData.GameStart || changing || !World.Scenes.IsRegistered(LoadingScreen)) return;
        GameData.GameStart = false;
        World.Scenes.LoadAsync(LoadingScreen, additive: true);
    }
}
