namespace Ramparts.Game.Services.Analytics;

/// <summary>
/// Our own app-event service: it starts at once and delivers every event to the journal. It has no screens of its
/// own, so it never hides the game and never has to stop the game's clock.
/// </summary>
public sealed class AppEventService(AnalyticsJournal journal)
{
    public const string ServiceName = "events";
    public const string ActivateAppEvent = "activate_app";

    public bool IsInitialized { get; private set; }

    /// <summary>Starts the service; <paramref name="onInitialized"/> hears whether it succeeded.</summary>
    public void Init(Action<bool> onInitialized)
    {
        IsInitialized = true;
        onInitialized(IsInitialized);
    }

    /// <summary>Reports that the app started.</summary>
    public void ActivateApp() => journal.Write(ServiceName, ActivateAppEvent);

    public void LogAppEvent(string name, IReadOnlyList<EventParameter> parameters) => journal.Write(ServiceName, name, parameters);
}
