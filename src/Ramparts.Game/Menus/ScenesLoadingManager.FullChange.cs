namespace Ramparts.Game.Menus;

// Full scene changes through the loading screen, and the loading screen shown once over the menu at the first start.
public sealed partial class ScenesLoadingManager
{
    private string targetSceneToLoad = "";
    private bool changing;
    private int loadingWait;
    private double loadingShownAt = double.NaN;
    private Action afterLoadingScreen = null!;

    /// <summary>True from a full change's request until the scene it leads to has been built.</summary>
    public bool IsChanging => changing;

    /// <summary>The scene the last full change leads to; empty before the first one.</summary>
    public string TargetSceneToLoad => targetSceneToLoad;

    /// <summary>How far the loading screen is through its wait, 0 to 1; 0 while no loading screen is up.</summary>
    public float LoadingProgress =>
        double.IsNaN(loadingShownAt) ? 0f : Math.Clamp((float)((Time.Time - loadingShownAt) / LoadingScreenSeconds), 0f, 1f);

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
        loadingShownAt = double.NaN;
        // Built alone, the target replaces the loading screen in the frame it is built: no empty frame between them.
        if (changing) World.Scenes.LoadAsync(targetSceneToLoad);
        else World.Scenes.Unload(LoadingScreen);
    }

    private void OnTargetLoaded(string name)
    {
        if (changing && name == targetSceneToLoad) changing = false;
    }

    // At the first start the loading screen is shown once over the menu, which goes on underneath it.
    private void OnMainMenuLoaded()
    {
        if (!GameData.GameStart || changing || !World.Scenes.IsRegistered(LoadingScreen)) return;
        GameData.GameStart = false;
        World.Scenes.LoadAsync(LoadingScreen, additive: true);
    }
}
