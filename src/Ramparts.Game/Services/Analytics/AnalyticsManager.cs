using Ramparts.Game.Match;

namespace Ramparts.Game.Services.Analytics;

/// <summary>
/// Reports the start and the end of every battle to the app-event and attribution services, under names built from
/// the game mode and the outcome (start_campaign_level, complete_online_mode, lose_survival_mode ...), so each
/// mode's funnel can be followed. Both services write to the journal in the data folder.
/// </summary>
public sealed class AnalyticsManager : SingletonManager<AnalyticsManager>, IAnalytics
{
    /// <summary>The attribution service's account; our own service needs no real one, and never writes it out.</summary>
    public string AttributionKey { get; set; } = "ramparts-local";

    public AppEventService? AppEvents { get; private set; }
    public AttributionService? Attribution { get; private set; }
    /// <summary>True once both services were started in this run.</summary>
    public bool analyticsInitialized { get; private set; }

    private Action<bool> onApplicationFocus = null!;

    protected override void OnReady()
    {
        onApplicationFocus = OnApplicationFocus;
        var journal = new AnalyticsJournal(World.Services);
        AppEvents = new AppEventService(journal);
        if (AppEvents.IsInitialized) AppEvents.ActivateApp();
        else AppEvents.Init(OnAppEventsInitialized);
        Attribution = AttributionService.GetInstance(journal, AttributionKey);
        Attribution.Connect();
        analyticsInitialized = true;
    }

    protected override void OnEnable() => World.ApplicationFocusChanged += onApplicationFocus;

    protected override void OnDisable() => World.ApplicationFocusChanged -= onApplicationFocus;

    public void OnLevelStarted()
    {
        GetLevelParameters(out var mode, out var level);
        Send(AnalyticsEvents.StartName(mode), AnalyticsEvents.Parameters(mode, level), level);
    }

    public void OnLevelFinished(bool completed, int wave = 0)
    {
        GetLevelParameters(out var mode, out var level);
        Send(AnalyticsEvents.FinishName(mode, completed), AnalyticsEvents.Parameters(mode, level, completed, wave), level);
    }

    /// <summary>The game mode's name and the localisation key of the battle's level ("" outside a battle).</summary>
    public void GetLevelParameters(out GameModeType mode, out string levelName)
    {
        mode = GameDataManager.Get(World).GameMode;
        levelName = World.FindSingle<GameLogicManager>()?.CurrentLevelData?.Name ?? "";
    }

    private void Send(string name, IReadOnlyList<EventParameter> parameters, string level)
    {
        AppEvents?.LogAppEvent(name, parameters);
        if (Attribution is { IsConnected: true } attribution) attribution.SendEvent(name, level);
    }

    // Coming back to the game is reported like a start.
    private void OnApplicationFocus(bool focused)
    {
        if (focused) Attribution?.Connect();
    }

    private void OnAppEventsInitialized(bool succeeded)
    {
        if (succeeded) AppEvents!.ActivateApp();
        else World.Log.Warning("Failed to initialise the app-event service.");
    }
}
