using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Menus;

// Screens opened over the current scene: plain ones leave it running; freezing ones stop its time and hide its
// cameras until the last of them closes.
public sealed partial class ScenesLoadingManager
{
    private readonly List<Camera> sceneCameras = new();
    private float gameTimeScale = 1f;

    public void OpenCampaignMap() => OpenPlain(CampaignMap);
    public void CloseCampaignMap() => Close(CampaignMap);
    public void OpenDonatesShop() => OpenPlain(DonateShop);
    public void CloseDonatesShop() => Close(DonateShop);
    public void OpenChestScreen() => OpenPlain(ChestScreen);
    public void CloseChestScreen() => Close(ChestScreen);

    /// <summary>The booster shop over the current scene, which freezes until the shop closes.</summary>
    public void OpenBoostersShop() => OpenFreezing(BoostersShop);
    public void CloseBoostersShop() => CloseFreezing(BoostersShop);
    /// <summary>The special offer over the current scene, which freezes until the offer closes.</summary>
    public void ShowSpecialOffer() => OpenFreezing(SpecialOffer);
    public void CloseSpecialOffer() => CloseFreezing(SpecialOffer);

    /// <summary>
    /// Closes an overlay opened by this manager, whichever it is: a freezing one gives back the time and the cameras.
    /// For screens that know only their own scene's name (placeholders, shared close buttons).
    /// </summary>
    public void CloseOverlay(string sceneName)
    {
        if (IsFreezing(sceneName)) CloseFreezing(sceneName);
        else Close(sceneName);
    }

    /// <summary>True for the overlays that freeze the scene under them.</summary>
    public bool IsFreezing(string sceneName) => sceneName == BoostersShop || sceneName == SpecialOffer;

    private void OpenPlain(string name)
    {
        if (CanOpen(name)) World.Scenes.LoadAsync(name, additive: true);
    }

    private void Close(string name)
    {
        if (!LeaveForTheMenuIfAlone(name)) World.Scenes.Unload(name);
    }

    // A screen opened on its own (from the command line) has nothing under it to go back to: Back leads to the menu.
    private bool LeaveForTheMenuIfAlone(string name)
    {
        if (!IsAlone(name) || name == MainMenu) return false;
        LoadMainMenu();
        return true;
    }

    // Alone: every other loaded scene is empty (the world's untitled first scene stays loaded with nothing in it).
    private bool IsAlone(string name)
    {
        foreach (var scene in World.Scenes.LoadedScenes)
            if (scene.Name != name && scene.RootObjects.Count > 0) return false;
        return World.Scenes.GetLoaded(name) != null;
    }

    private void OpenFreezing(string name)
    {
        if (!CanOpen(name)) return;
        // A freezing screen over another keeps what the first one remembered: the second would remember time
        // already frozen and cameras already off, and leave the game stopped and dark after both had closed.
        if (!AnyFreezingOpen(except: null)) RememberTimeAndCameras();
        World.Scenes.LoadAsync(name, additive: true);
    }

    private void CloseFreezing(string name)
    {
        if (World.Scenes.GetLoaded(name) == null) return;
        if (!AnyFreezingOpen(except: name)) GiveBackTimeAndCameras();
        Close(name);
    }

    /// <summary>A freezing screen is open or coming up: whatever else gives the time back must leave it stopped.</summary>
    public bool KeepsTheGameFrozen => AnyFreezingOpen(except: null);

    private bool CanOpen(string name) => CanLoad(name) && World.Scenes.GetLoaded(name) == null && !World.Scenes.IsLoading(name);

    private bool AnyFreezingOpen(string? except) => IsOpen(BoostersShop, except) || IsOpen(SpecialOffer, except);

    private bool IsOpen(string name, string? except) =>
        name != except && (World.Scenes.GetLoaded(name) != null || World.Scenes.IsLoading(name));

    private void RememberTimeAndCameras()
    {
        gameTimeScale = Time.TimeScale;
        sceneCameras.Clear();
        var cameras = World.Rendering.Cameras;
        for (var i = 0; i < cameras.Count; i++) sceneCameras.Add(cameras[i]);
    }

    private void Freeze()
    {
        foreach (var camera in sceneCameras)
            if (!camera.IsDestroyed) camera.GameObject.SetActive(false);
        Time.TimeScale = 0f;
    }

    private void GiveBackTimeAndCameras()
    {
        foreach (var camera in sceneCameras)
            if (!camera.IsDestroyed) camera.GameObject.SetActive(true);
        sceneCameras.Clear();
        Time.TimeScale = gameTimeScale;
    }
}
