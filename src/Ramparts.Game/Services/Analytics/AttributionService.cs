namespace Ramparts.Game.Services.Analytics;

/// <summary>Our own install-attribution service: connected once it has an account key; events go to the journal with their value.</summary>
public sealed class AttributionService
{
    public const string ServiceName = "attribution";
    public const string ConnectEvent = "connect";

    private readonly AnalyticsJournal journal;

    private AttributionService(AnalyticsJournal journal, string key)
    {
        this.journal = journal;
        HasKey = !string.IsNullOrWhiteSpace(key);
    }

    /// <summary>The service for an account; an empty key gives one that never connects.</summary>
    public static AttributionService GetInstance(AnalyticsJournal journal, string key) => new(journal, key);

    public bool HasKey { get; }
    public bool IsConnected { get; private set; }

    /// <summary>Reports an app start or a return to the app. The key itself is never written.</summary>
    public void Connect()
    {
        if (!HasKey) return;
        IsConnected = true;
        journal.Write(ServiceName, ConnectEvent);
    }

    public void SendEvent(string name, string value)
    {
        if (IsConnected) journal.Write(ServiceName, name, value: value);
    }
}
