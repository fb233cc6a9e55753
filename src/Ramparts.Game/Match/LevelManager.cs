using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Match;

/// <summary>
/// The state of the level being played: loaded, started, paused, completed, failed, and the ways out of it. One per
/// battle scene; a restart reloads the scene and with it a fresh manager, so nothing resets the flags. Every
/// operation sets its flag first and then raises its event, synchronously.
/// </summary>
public sealed class LevelManager : Component
{
    private SharedValue gameSpeed = null!;

    public bool Loaded { get; private set; }
    public bool Started { get; private set; }
    public bool Failed { get; private set; }
    public bool Completed { get; private set; }
    public bool Paused { get; private set; }

    /// <summary>How <see cref="ToMenu"/> reaches the main menu; the game's scene changer unless set before.</summary>
    public IMainMenuLoader? MenuLoader { get; set; }

    public event Action LevelLoaded = delegate { };
    public event Action LevelStarted = delegate { };
    public event Action LevelFailed = delegate { };
    public event Action LevelPaused = delegate { };
    public event Action LevelUnpaused = delegate { };
    /// <summary>Raised with the stars earned.</summary>
    public event Action<int> LevelCompleted = delegate { };

    /// <summary>Run by the manager's first frame.</summary>
    public void LoadLevel()
    {
        Loaded = true;
        LevelLoaded();
    }

    public void StartLevel()
    {
        Started = true;
        LevelStarted();
    }

    public void CompleteLevel(int stars)
    {
        Completed = true;
        LevelCompleted(stars);
    }

    public void FailLevel()
    {
        Failed = true;
        LevelFailed();
    }

    /// <summary>Freezes game time until <see cref="Unpause"/>.</summary>
    public void Pause()
    {
        Paused = true;
        Time.TimeScale = 0f;
        LevelPaused();
    }

    /// <summary>Game time resumes at the game speed in force (1 or 2), after the listeners have run.</summary>
    public void Unpause()
    {
        Paused = false;
        LevelUnpaused();
        Time.TimeScale = gameSpeed.Float;
    }

    /// <summary>Saves and plays the level again: the active scene is loaded afresh at the start of the next frame.</summary>
    public void RestartLevel()
    {
        Time.TimeScale = 1f;
        World.Tweens.CancelAll();
        PlayerDataManager.Get(World).SaveData();
        ReloadActiveScene();
    }

    /// <summary>Saves and goes back to the main menu; leaving a won campaign level first moves the campaign on to the next.</summary>
    public void ToMenu()
    {
        Time.TimeScale = 1f;
        if (Completed) MoveOnInTheCampaign();
        PlayerDataManager.Get(World).SaveData();
        (MenuLoader ?? ScenesLoadingManager.Get(World)).LoadMainMenu();
    }

    public void NextLevel()
    {
        PlayerDataManager.Get(World).CurrentCampaignLevel += 1;
        RestartLevel();
    }

    /// <summary>Steps the campaign position back in the campaign, the plain level number otherwise; never below 0.</summary>
    public void PreviousLevel()
    {
        var player = PlayerDataManager.Get(World);
        if (GameDataManager.Get(World).GameMode == GameModeType.Campaign)
            player.CurrentCampaignLevel = Math.Max(0, player.CurrentCampaignLevel - 1);
        else
            player.CurrentSimpleLevel = Math.Max(0, player.CurrentSimpleLevel - 1);
        RestartLevel();
    }

    // The menu's campaign button then plays the level after the one just won; after the last level it plays that one again.
    private void MoveOnInTheCampaign()
    {
        var data = GameDataManager.Get(World);
        if (data.GameMode != GameModeType.Campaign) return;
        var player = PlayerDataManager.Get(World);
        if (player.CurrentCampaignLevel + 1 < data.CampaignLevelsData.Levels.Count) player.CurrentCampaignLevel++;
    }

    protected override void Awake() => gameSpeed = World.SharedValues[SharedValueNames.GameSpeed];

    protected override void Start() => LoadLevel();

    private void ReloadActiveScene() => LoadScene(World.Scenes.ActiveScene.Name);

    // Loading on the next frame: a scene replaced in the middle of this frame would pull the objects out from under
    // the button handler that asked for it.
    private void LoadScene(string name)
    {
        if (World.Scenes.IsRegistered(name)) World.Scenes.LoadAsync(name);
        else World.Log.Warning($"The level cannot be left: no scene named \"{name}\" is registered.");
    }
}
